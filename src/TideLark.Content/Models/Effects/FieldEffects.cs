/*
 * Maps template names to functions that add the layers of one effect to a Firework. EffectsRecipe
 * runs each on a new Firework, so an entry starts at the origin and at time zero. Within an entry,
 * At and From hold for all later layers, so the order of the lines matters. Bursts end by
 * themselves, while the streams here loop until the effect is ended.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>What units show by themselves: dust, deaths, readiness and a boss's aura; and the light round reward balls.</summary>
static class FieldEffects
{
    /// <summary>
    /// An entry that ends in an assignment sets an emitter property that has no word in
    /// EmitterStyles, and the assignment must come last, as it ends the chain.
    /// </summary>
    public static readonly Dictionary<string, Action<Firework>> All = new()
    {
        [Battle.DASH_EFFECT_NAME] = fx =>
            fx.At(0, 0.12f, -0.2f)
                .Stream(16, Mote.Smoke, Mist.WithAlpha(0.45f), (0.2f, 0.36f), (0.35f, 0.55f))
                .Upward(0.15f, 50)
                .Flying(0.5f)
                .Growing(2)
                .Tumbling()
                .Trailing()
                .Solid()
                .Prewarm = false,
        [Battle.STEP_EFFECT_NAME] = fx => fx.At(0, 0.12f, 0).Dust(7, 2.5f, 0.36f),
        [Battle.DEAD2_EFFECT_NAME] = Fall,
        [Battle.DEAD_EFFECT_NAME] = Vanish,
        [Battle.SPCHARGE_EFFECT_NAME] = fx =>
        {
            // The negative speed draws the streaks inward: at 3 to 4 units a second for 0.4
            // seconds they cover 1.2 to 1.6 units, less than the radius of 1.8.
            fx.Burst(30, Mote.Streak, Lamplight, 0.08f, 0.4f).Around(1.8f).Flying((-4, -3)).Streaked(5);
            // Starts at 0.3 seconds, while the streaks are still in their last tenth of a second,
            // so the flash seems to come from them.
            fx.From(0.3f).Flash(Brass, 2.6f, 0.4f);
        },
        [Battle.SPRESERVE_EFFECT_NAME] = fx =>
        {
            // Replaces the 0.4 that Stream sets with the value of a burst, so the glow shows in
            // front of the body.
            fx.Stream(4, Mote.Glow, Brass.WithAlpha(0.2f), 2.6f, 0.7f).Nearer = 2.5f;
            // Falling by a negative amount lifts: 5 units per second squared over 0.7 seconds
            // raises each ring about 1.2 units. The streaks on the next line start at this low
            // place too.
            fx.At(0, -0.55f, 0).Stream(3, Mote.Ring, Brass, 1.8f, 0.7f).Level().Falling(-5).Growing(0.6f);
            fx.Rising(26, Mote.Streak, Lamplight, 0.07f, 0.7f).Falling(-3).Tall(7);
        },
        [Battle.BLACK_FIRE_EFFECT_NAME] = fx =>
        {
            fx.At(0, -0.5f, 0)
                .Stream(22, Mote.Flame, StatusEffects.Dusk.WithAlpha(0.6f), (0.45f, 0.8f), 0.95f)
                .Around(1.15f)
                .Falling(-4)
                .Growing(0.3f)
                .Tall(1.5f)
                .Solid();
            // Still at the height of -0.5 set above. Without Solid these flames add light to the
            // dark ones, which cover what is behind them.
            fx.Stream(16, Mote.Flame, Violet.WithAlpha(0.6f), (0.4f, 0.8f), 0.9f)
                .Around(1.2f)
                .Falling(-5)
                .Growing(0.2f)
                .Ending(Coral);
        },
        [Battle.WHITE_AURA_EFFECT_NAME] = fx =>
        {
            // Comes before At so that the glow stays centred on the origin; the flames and
            // sparkles after it start half a unit lower.
            fx.Stream(3, Mote.Glow, Mist.WithAlpha(0.2f), 4, 0.95f).Nearer = 2.5f;
            fx.At(0, -0.5f, 0)
                .Stream(20, Mote.Flame, Foam.WithAlpha(0.4f), (0.5f, 1), 0.95f)
                .Around(1.2f)
                .Falling(-4.5f)
                .Growing(0.2f)
                .Tall(1.5f)
                .Ending(Glass);
            fx.Rising(10, Mote.Sparkle, Foam, 0.35f, 1.4f);
        },
        [BattleItemBallManager.ITEMBALL_SILVER_EFFECT_NAME] = fx => Gleam(fx, Mist),
        [BattleItemBallManager.ITEMBALL_GOLD_EFFECT_NAME] = fx => Gleam(fx, Brass),
        [BattleItemBallManager.ITEMBALL_RAINBOW_EFFECT_NAME] = fx =>
        {
            fx.Stream(3, Mote.Ring, Coral, 0.25f, 0.9f).Growing(2.6f).Ending(Glass);
            foreach (var color in (Color[])[Coral, StatusEffects.Leaf, Violet])
                Gleam(fx, color);
        },
    };

    /// <summary>The blow that fells a unit.</summary>
    static void Fall(Firework fx)
    {
        fx.Flash(Violet, 3, 0.35f);
        fx.Ripple(Foam, 3.4f, 0.4f);
        fx.Burst(16, Mote.Shard, Violet, (0.14f, 0.3f), (0.4f, 0.7f)).Flying((4, 8), drag: 4).Falling(5).Tumbling();
    }

    /// <summary>A chimera goes back to being sea mist.</summary>
    static void Vanish(Firework fx)
    {
        // As the first layer the smoke gets the lowest sorting order, with the flash, bubbles and
        // sparkles after it.
        fx.Burst(14, Mote.Smoke, StatusEffects.Dusk.WithAlpha(0.85f), (0.7f, 1.1f), (0.5f, 0.9f))
            .Within(0.5f)
            .Flying((1, 3), drag: 4)
            .Falling(-2)
            .Growing(1.6f)
            .Tumbling()
            .Ending(Deep)
            .Solid();
        fx.Flash(Glass, 2.6f, 0.35f);
        fx.Burst(12, Mote.Bubble, Glass, (0.1f, 0.26f), (0.7f, 1.2f)).Within(0.7f).Flying(1.5f, drag: 2).Falling(-3.5f);
        fx.Burst(18, Mote.Sparkle, Foam, (0.15f, 0.35f), (0.6f, 1.2f))
            .Within(0.7f)
            .Flying(2, drag: 2)
            .Falling(-3)
            .Ending(Glass);
    }

    /// <summary>
    /// Sets no place or time, so it can be called several times in one effect, as the rainbow ball
    /// does with three colours.
    /// </summary>
    static void Gleam(Firework fx, Color color)
    {
        fx.Stream(3, Mote.Glow, color.WithAlpha(0.3f), 0.75f, 0.9f);
        fx.Stream(5, Mote.Sparkle, color.Lighter(), (0.1f, 0.2f), 0.6f).Within(0.22f).Flying(0.15f);
    }
}
