/*
 * Draws one team's HP as two bars in a trough, a coloured one over a white one, beside the
 * leader's thumbnail, class emblem and points. SetGauge crops the coloured bar at once and passes
 * the rate to m_white, which draws the white bar through SetGaugeWhite and is moved on by
 * GaugeUpdate, so the owner must keep calling that. Two templates share one Build, which mirrors
 * the layout for the blue side.
 */
using System.Globalization;

namespace TideLark.Battles.Screen;

/// <summary>One side of an arena battle: its leader, class, points and the HP that its units have left.</summary>
public sealed class BattleUIArenaTeamGauge : Component
{
    public const string RedTemplate = "Battle/ArenaGaugeRed";
    public const string BlueTemplate = "Battle/ArenaGaugeBlue";

    const float LeaderScale = 0.75f;
    const float RarityX = -16;

    readonly WhiteGauge m_white;

    [Wired]
    Image m_gauge = null!,
        m_gaugeWhite = null!,
        m_classIcon = null!;

    [Wired]
    CommonTextUI m_pointText = null!;

    [Wired]
    SceneObject m_leaderIconRoot = null!;

    /// <summary>
    /// Made here because a field initializer cannot refer to a method of its own instance.
    /// </summary>
    public BattleUIArenaTeamGauge() => m_white = new(SetGaugeWhite);

    public void SetIconThumbanail(string template, int cardId, int grade, int lv)
    {
        Templates.Draft(out CardThumbnail icon, template).Named("LeaderIcon").At(0, 0).Enter(m_leaderIconRoot);
        var button = icon.Button.Object;
        (button.Rect.AnchoredPosition, button.LocalRotation) = (Vector2.Zero, Quaternion.Identity);
        // The button is shrunk and the thumbnail told the same scale, so the two calls must keep
        // using one constant.
        button.Rect.SetScale(LeaderScale);
        icon.KeepLegibleAt(LeaderScale);
        icon.SetCardThumbnail(cardId, grade, lv);
        icon.LvText.RectTransform.SetX(0);
        // The stars' place is 16 to the left, with their pivot moved by as much, so that on our thumbnail they keep to
        // its corner.
        var rarity = icon.ImageRarity.Object.Rect;
        // A pivot is a share of the width, so the 16 units are divided by it: at a width of 80 the
        // pivot moves by -0.2.
        rarity.Pivot += new Vector2(RarityX / rarity.Width, 0);
        rarity.SetX(RarityX);
        m_white.Finish();
    }

    public void SetPoint(int point)
    {
        // The invariant culture keeps the comma between thousands whatever the system's language:
        // 12500 becomes 12,500.
        m_pointText.Text = MasterTextDataService.Instance.Format(
            "ARENA_CLASS_POINT",
            point.ToString("#,0", CultureInfo.InvariantCulture)
        );
        m_pointText.RectTransform.MakePixelPerfect();
    }

    public void SetClassSprite(Sprite? picture) => m_classIcon.Sprite = picture;

    public void SetClassEnable(bool isActive) => m_classIcon.Enabled = isActive;

    public void SetGauge(float rate)
    {
        // Clamped before both bars use it, so neither outgrows the trough. A rate of 0.25 scales
        // the bar to a quarter and shows its picture from 0.75 to 1.
        rate = Maths.Clamp01(rate);
        m_gauge.Crop(rate, keepRight: true);
        m_white.Follow(rate);
    }

    public void SetGaugeWhite(float rate) => m_gaugeWhite.Crop(rate, keepRight: true);

    public void GaugeUpdate() => m_white.Step();

    [Template(RedTemplate)]
    static void BuildRed(SceneObject root, BattleUIArenaTeamGauge gauge) =>
        Build(root, gauge, HudSkins.RedBar, Anchor.Left, 1);

    [Template(BlueTemplate)]
    static void BuildBlue(SceneObject root, BattleUIArenaTeamGauge gauge) =>
        Build(root, gauge, HudSkins.BlueBar, Anchor.Right, -1);

    /// <summary>Both bars run out towards the middle of the screen, so one is the other's mirror image.</summary>
    static void Build(SceneObject root, BattleUIArenaTeamGauge gauge, Sprite bar, Anchor side, int inwards)
    {
        root.Size(420, 96)
            .Children(
                Kit.Image(HudSkins.BossBase)
                    .Size(328, 28)
                    .At(46 * inwards, 12)
                    .As(out SceneObject trough)
                    .Children(
                        Kit.Image(out gauge.m_gaugeWhite, HudSkins.WhiteBar).Size(318, 18).At(Anchor.Right, -5),
                        Kit.Image(out gauge.m_gauge, bar).Size(318, 18).At(Anchor.Right, -5)
                    ),
                Kit.Group().Size(84).At(side).As(out gauge.m_leaderIconRoot),
                Kit.Image(out gauge.m_classIcon).Size(28).At(side, 96 * inwards, -22),
                Kit.Outlined(out gauge.m_pointText).OneLine().Size(160, 28).At(side, 132 * inwards, -22)
            );
        // For the blue side a scale of -1 flips the trough together with both bars inside it. The
        // icon, emblem and points are its siblings, placed by the sign of inwards instead, so
        // their pictures and text are not reversed.
        trough.LocalScale = new(inwards, 1, 1);
    }
}
