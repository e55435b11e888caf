namespace TideLark.Battles.Screen;

/// <summary>One damage or healing number over a unit.</summary>
public sealed class BattleUIDamageData : FloatingWidget
{
    public const int DAMAGE_DIGIT = 6;
    public const int MaxShown = 999_999;
    public const float BASE_NUM_WIDTH = 36;
    public const float NEXT_NUM_WIDTH = 22;

    public static readonly Color COLOR_NORMAL_WHITE = Color.White;
    public static readonly Color COLOR_HEAL_GREEN = Color.FromBytes(30, 255, 0);
    public static readonly Color COLOR_CRITICAL_RED = Color.Red;
    public static readonly Color COLOR_ENERGY_YELLOW = Color.FromBytes(255, 216, 0);

    const float LeaveScale = 1.1f;

    /// <summary>How far above its point a number reaches at scale 1, and a critical one with its lettering.</summary>
    const float NumberReach = 60;
    const float CriticalReach = 100;

    /// <summary>How far down from the screen's top the wave, the timer and the counters reach.</summary>
    const float HeaderHeight = 72;

    static readonly Vector2 s_firstOffset = new(-20, 20);
    static readonly Vector2 s_stagger = new(4, -10);

    [Wired]
    Image[] m_damageData = [],
        m_baseImages = [];

    [Wired]
    SceneObject m_criticalObject = null!;

    [Wired]
    Image m_criticalImage = null!;

    int m_damage;
    EffectType m_effect;
    float m_restingScale = 1;
    float m_scaleOffset = 1;
    Rect m_shape;
    float m_highest = float.PositiveInfinity;
    float m_lowest = float.NegativeInfinity;

    // Kept from number to number: a burst of hits places many a second. The widgets are let go after each use.
    static readonly List<FloatingWidget> s_shown = [];
    static readonly List<Rect> s_taken = [];
    static readonly Dictionary<(EffectType, int Digits), Rect> s_shapes = [];

    /// <summary>The looks of a number.</summary>
    public enum EffectType
    {
        Normal,
        Heal,
        Critical,
        Energy,
    }

    enum Plate
    {
        Physical,
        Psychic,
        Heal,
    }

    public static int Shown(int damage) => (int)Math.Min(Math.Abs((long)damage), MaxShown);

    public void SetDamage(
        int damage,
        EffectType type,
        Vector3 position,
        int count,
        float scale,
        bool isPsy,
        Camera? camera,
        int battleId = -1
    )
    {
        (m_scaleOffset, m_effect, m_damage, Owner) = (scale, type, Shown(damage), battleId);
        var plate =
            type == EffectType.Heal ? Plate.Heal
            : isPsy ? Plate.Psychic
            : Plate.Physical;
        for (var i = 0; i < m_baseImages.Length; i++)
            m_baseImages[i].Enabled = i == (int)plate;
        SetDamageImage();

        var isCritical = type == EffectType.Critical;
        m_criticalObject.SetActive(isCritical);
        // Shown a little early, in the frame in which it pops: a hidden part has no place to measure.
        SetActive(true);
        m_shape = Shaped();
        var (reach, ceiling) = (isCritical ? CriticalReach : NumberReach, Ceiling);
        var place = InWindow(BelowTopRow(position.OnCanvas(camera) + s_firstOffset + s_stagger * count));
        var highest = ceiling - reach * LeaveScale - Drift;
        place.Y = Math.Min(place.Y, highest);
        place = StandClear(place, highest);
        var from = isCritical ? place - new Vector2(0, PopOffset) : place;
        var landing = m_scaleOffset * (isCritical ? SlamScale : SmallScale);
        // A hard blow lands large, but never reaches up over the counters and buttons, which its blur would hide, nor
        // past the window's sides, which would cut its digits.
        landing = Math.Min(landing, Math.Max(1, Math.Min((ceiling - from.Y) / reach, RoomAcross(from))));
        m_restingScale = isCritical ? SmallScale : 1;
        SetAnimation(from, landing, 0, place, m_restingScale, 1, PopSeconds);
        SetDamageColor(
            type switch
            {
                EffectType.Critical => COLOR_CRITICAL_RED,
                EffectType.Heal => COLOR_HEAL_GREEN,
                EffectType.Energy => COLOR_ENERGY_YELLOW,
                _ => COLOR_NORMAL_WHITE,
            }
        );
        Pop(HoldSeconds, Drift, PopSeconds, isCritical ? 1 : LeaveScale);
    }

    protected override Rect Shape => m_shape;

    /// <summary>
    /// Moves the number off the bars over the units and off the numbers and words that show, fading ones too, to the
    /// nearest place above, or below where the ceiling leaves no room above, that is clear of all of them and above the
    /// portraits along the screen's foot, or beside its column where that holds none; see <see cref="FreePlace"/>. An
    /// earlier number of the same unit whose point it lands on is not in the way: the new one takes its place.
    /// </summary>
    Vector2 StandClear(Vector2 place, float highest)
    {
        GatherShown(s_shown);
        var taken = s_taken;
        taken.Clear();
        taken.AddRange(UnitBars.OnField());
        taken.AddRange(SkillLogPlates.On(Object.Parent));
        var landing = AreaAt(place);
        foreach (var other in s_shown)
        {
            var isReplaced =
                other is BattleUIDamageData
                && Owner >= 0
                && other.Owner == Owner
                && landing.Contains(other.RestingPlace);
            if (!isReplaced)
                taken.Add(other.Area);
        }
        s_shown.Clear();
        m_highest = highest + m_shape.Min.Y;
        m_lowest = Object.Parent is { } layer ? PortraitRow.Ceiling(layer) : float.NegativeInfinity;
        var cleared = FreePlace.Find(
            place + m_shape.Min,
            m_shape.Size,
            m_lowest,
            m_highest,
            taken,
            FreePlace.Way.Rising,
            Across(m_shape.Width)
        );
        return cleared - m_shape.Min;
    }

    /// <summary>
    /// Keeps the number whole between the window's sides: it grows rightwards from its point, so a blow by the right
    /// edge stands farther left.
    /// </summary>
    Vector2 InWindow(Vector2 place)
    {
        var (min, max) = Across(m_shape.Width);
        return place with { X = Math.Max(min - m_shape.Min.X, Math.Min(place.X, max - m_shape.Min.X)) };
    }

    /// <summary>How many times its size a number at <paramref name="place"/> may be drawn and stay inside the window's sides.</summary>
    float RoomAcross(Vector2 place)
    {
        if (Object.Parent is not { } layer)
            return float.PositiveInfinity;
        var side = layer.Rect.Width / 2 - Theme.SmallGap;
        var right = m_shape.Max.X > 0 ? (side - place.X) / m_shape.Max.X : float.PositiveInfinity;
        var left = m_shape.Min.X < 0 ? (place.X + side) / -m_shape.Min.X : float.PositiveInfinity;
        return Math.Min(right, left);
    }

    protected override float Highest => m_highest;

    protected override float Lowest => m_lowest;

    /// <summary>The box of a number, which depends only on its look and its count of digits, measured once for each.</summary>
    Rect Shaped()
    {
        var key = (m_effect, Digits: Math.Max(1, (int)Math.Floor(Math.Log10(Math.Max(m_damage, 1))) + 1));
        if (!s_shapes.TryGetValue(key, out var shape))
            s_shapes[key] = shape = Measure();
        return shape;
    }

    /// <summary>The box around the parts that show, in the number's own coordinates at scale 1.</summary>
    Rect Measure()
    {
        var (box, isFirst) = (default(Rect), true);
        foreach (var part in m_baseImages)
            Add(part);
        foreach (var part in m_damageData)
            Add(part);
        Add(m_criticalImage);
        return box;

        void Add(Image part)
        {
            if (!part.Enabled || !part.Object.ActiveInHierarchy || part.Sprite is null)
                return;
            var world = UIGeometry.WorldRect(part.Object);
            if (
                UIGeometry.WorldToLocal(Object, new(world.Min, 0)) is not { } min
                || UIGeometry.WorldToLocal(Object, new(world.Max, 0)) is not { } max
            )
                return;
            var local = Rect.FromCorners(Vector2.Min(min, max), Vector2.Max(min, max));
            box = isFirst ? local : Rect.FromCorners(Vector2.Min(box.Min, local.Min), Vector2.Max(box.Max, local.Max));
            isFirst = false;
        }
    }

    /// <summary>
    /// How high on its layer a number may reach: under the wave, the timer, the counters and the buttons, and under the
    /// enemies' row and the boss's bar.
    /// </summary>
    float Ceiling =>
        Object.Parent is { } layer
            ? Math.Min(layer.Rect.Height / 2 - HeaderHeight, TopRow.Floor(layer))
            : float.PositiveInfinity;

    public void SetDamageColor(Color color)
    {
        foreach (var digit in m_damageData)
            digit.Color = color;
    }

    protected override void SetAlpha(float alpha)
    {
        SetDamageColor(m_damageData[0].Color.WithAlpha(alpha));
        m_criticalImage.Alpha = alpha;
        foreach (var plate in m_baseImages)
            plate.Alpha = alpha;
    }

    void SetDamageImage()
    {
        var used = m_damageData.ShowNumber(m_damage, BattleUITextureBank.Middle);
        RectTransform.SetWidth(BASE_NUM_WIDTH + NEXT_NUM_WIDTH * (used - 1));
        if (m_effect == EffectType.Heal && used < DAMAGE_DIGIT)
            m_damageData[used].Show(BattleUITextureBank.Middle(BattleUITextureBank.Plus));
        else if (m_effect == EffectType.Critical)
            m_damageData[used - 1]
                .Show(BattleUITextureBank.Instance?.GetLageNumberSprite(m_damage / (int)Math.Pow(10, used - 1)));
    }

    [Template]
    static void Build(SceneObject root, BattleUIDamageData number)
    {
        Sprite[] plates = [HudSkins.PhysicalPlate, HudSkins.PsychicPlate, HudSkins.HealPlate];
        // The number grows to the right of its point, so that the status word of the same unit, which keeps to the
        // left of the same point, never lies under it however the unit's numbers and words step. It stands on the
        // point, over the unit's head, so that a hard blow landing at several times its size covers the sky rather
        // than the unit, even while a finishing blow slows time.
        root.Size(BASE_NUM_WIDTH, 44)
            .At(0, 0)
            .Pivot(Anchor.BottomLeft)
            .With<HiddenInCloseUp>()
            .Children(
                Kit.Layer([
                        .. Kit.Repeat(plates.Length, out number.m_baseImages, i =>
                            Kit.Image(plates[i]).Fill((-24, -6)).Set<Image>(plate => plate.Enabled = i == 0)
                        ),
                        .. Kit.Repeat(DAMAGE_DIGIT, out number.m_damageData, i =>
                            Kit.Image().At(Anchor.BottomRight, -NEXT_NUM_WIDTH * i)
                        ),
                        Kit.Image(out number.m_criticalImage, HudSkins.Critical)
                            .At(0, 40)
                            .Hidden()
                            .As(out number.m_criticalObject),
                    ])
                    .Scaled(1.2f)
            );
    }
}
