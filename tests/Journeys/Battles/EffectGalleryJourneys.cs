/*
 * Builds one list of effect names from constants and skill effects, loads them in a single pass
 * through the effect pool, and plays them in pages of eight on a bare stage. Loading comes first,
 * then the stage, then the props and effects, because building the stage switches off the
 * renderers present at that moment. Each page is photographed twice and must vanish before the
 * next one takes its places.
 */
using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>Every effect of the sample world, loaded as a battle loads it and played side by side.</summary>
public sealed class EffectGalleryJourneys : IDisposable
{
    const int Columns = 4;
    /// <summary>
    /// Must stay twice Columns: PlaceOf knows two rows only, so a ninth effect (i = 8) would land
    /// on the place of i = 4.
    /// </summary>
    const int PerPage = 8;

    /// <summary>
    /// Initialisers run from top to bottom, so the game has started before the pool's scene object
    /// is made.
    /// </summary>
    readonly Game m_game = Game.Start(Preset.Veteran);
    readonly BattleEffectPoolManager m_pool = new SceneObject("Pool").Add<BattleEffectPoolManager>();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Every_effect_loads_under_its_name_shows_and_goes_away()
    {
        var suits = SkillEffects.Suits.ToList();
        List<(string Name, float Height)> effects =
        [
            .. ConstantsOf(typeof(Battle), typeof(BattleItemBallManager), typeof(HitEffects))
                .Select(name => (name, IsAtFeet(name) ? 0 : 0.7f)),
            .. SkillEffects.All.Select(
                (effect, i) =>
                    (effect.TemplateName(suits[i % suits.Count]), effect.At == EffectTarget.FoeCentre ? 0.7f : 0)
            ),
        ];
        Dictionary<string, string> props = new()
        {
            [BattleItemBallManager.GoldTemplate] = "itemball_gold",
            [BattleItemBallManager.SilverTemplate] = "itemball_silver",
            [BattleCharacterShadow.CHARACTER_SHADOW_TEMPLATE] = "shadow",
        };
        // The absent name is loaded but never shown, so loading has to finish with it in the list.
        // Load works on a copy of the map, which keeps props to the three entries walked below.
        Load([.. effects.Select(effect => effect.Name), "eff_0000001_Absent"], new(props));
        BuildGallery();
        foreach (var (i, name) in props.Keys.Index())
            m_pool.Instantiate(name, new(BattleItemBall.SIZE))!.Obect.Position = new(0.5f, 0.3f, i * 1.5f - 1.5f);

        foreach (var (page, row) in effects.Chunk(PerPage).Index())
        {
            var shown = row.Select((effect, i) => Show(effect.Name, PlaceOf(i) + Vector3.Up * effect.Height)).ToList();
            m_game.Step(4).Shot($"effects-{page}-early");
            // Four steps in, an effect counts as showing if it has live particles or an Animator
            // on its root.
            Assert.All(shown, effect =>
                Assert.True(
                    effect.GetInChildren<BattleParticleBase>()!.IsParticleExist || effect.Get<Animator>() is not null,
                    effect.Name
                )
            );
            m_game.Step(9).Shot($"effects-{page}-late");
            // The next page reuses these places, so every effect here must have gone inactive
            // first.
            m_game.Until(() => shown.TrueForAll(effect => !effect.ActiveInHierarchy), seconds: 5);
        }
    }

    /// <summary>
    /// Takes public const strings only; Distinct keeps two constants of equal value from being
    /// shown twice.
    /// </summary>
    static IEnumerable<string> ConstantsOf(params Type[] types) =>
        types
            .SelectMany(type => type.GetFields())
            .Where(field => field.IsLiteral)
            .Select(field => field.GetValue(null))
            .OfType<string>()
            .Where(name => name.StartsWith("eff_", StringComparison.Ordinal))
            .Distinct();

    static bool IsAtFeet(string name) =>
        name
            is Battle.HEALHIT_EFFECT_NAME
                or Battle.BUFFHIT_EFFECT_NAME
                or Battle.DEBUFFHIT_EFFECT_NAME
                or Battle.STEP_EFFECT_NAME
                or Battle.DASH_EFFECT_NAME;

    /// <summary>
    /// The row at x = 4 is nearer the eye and set closer: z runs from -4.8 to 4.8 there, and from
    /// -6.6 to 6.6 in the far row.
    /// </summary>
    static Vector3 PlaceOf(int i) => new(i < Columns ? -4 : 4, 0, (i % Columns - 1.5f) * (i < Columns ? 4.4f : 3.2f));

    static SceneObject Show(string name, Vector3 place) =>
        BattleEffectManager.Instance.CreateEffect(
            name,
            place,
            Vector3.Zero,
            Vector3.One,
            1,
            1,
            BattleEffectManager.NoOwner,
            true
        ) ?? throw new InvalidOperationException($"{name} was not loaded.");

    void Load(List<string> names, Dictionary<string, string> map)
    {
        List<string> bundles = [.. map.Values];
        // The bundle list has to be complete before the fetch starts, and the fetch done before
        // the pool is initialised from the same map and list.
        names.ForEach(name => BattleUtility.AddBundleName(name, map, bundles));
        var fetch = m_pool.StartTask(Fetch());
        m_game.Until(() => fetch.IsDone);
        m_pool.Initialize(map, bundles);
        m_game.Until(() => !m_pool.IsLoading);

        IEnumerator<Wait> Fetch()
        {
            yield return MissingFileDownloadManager.Instance.Fetch(useManifest: true, [.. bundles]);
        }
    }

    /// <summary>A floor with a post of a guest's size at each place, in place of the game's screens.</summary>
    static void BuildGallery()
    {
        World.Current.FindComponents<Canvas>().ForEach(canvas => canvas.Enabled = false);
        World.Current.FindComponents<Camera>().ForEach(camera => camera.Enabled = false);
        World.Current.FindComponents<Renderer>().ForEach(renderer => renderer.Enabled = false);
        var set = new MeshBuilder().Paint(Color.Hex(0x4A5478)).Floor(24, 40).Paint(Palette.Deep);
        for (var i = 0; i < PerPage; i++)
            set.At(PlaceOf(i) + Vector3.Up * 0.9f).Capsule(0.25f, 1.3f);
        set.ToObject("Gallery", new Material(Shaders.Toon)).Enter();
        var eye = new SceneObject("Eye") { Position = new(17, 5.5f, 0) };
        eye.LookAt(Vector3.Up);
        eye.Add<Camera>(camera => (camera.FieldOfView, camera.Depth, camera.Background) = (30, 100, Palette.Ink));
    }
}
