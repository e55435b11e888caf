/*
 * Composes the battle's effects, reward balls and shadow and writes them to the output as bundles.
 * Make gathers the effects by bundle name, then adds the props one bundle each. Effects lists the
 * fixed effects first and then each skill effect once per suit; Compose turns each into a
 * template.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The bundles of the battle's effects, reward balls and shadow.</summary>
sealed class EffectsRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        // Several effects can share a bundle name, so they are grouped and each bundle is written
        // once with all its templates.
        foreach (var bundle in Effects().GroupBy(effect => BattleUtility.EffectTemplateNameToBundleName(effect.Name)))
            Store(output, bundle.Key, [.. bundle]);
        Store(
            output,
            "itemball_gold",
            FieldProps.Ball(BattleItemBallManager.GoldTemplate, Color.Hex(0xFFC933), Brass.Darker(0.25f))
        );
        Store(output, "itemball_silver", FieldProps.Ball(BattleItemBallManager.SilverTemplate, Mist, Deep));
        Store(output, "shadow", FieldProps.Shadow(BattleCharacterShadow.CHARACTER_SHADOW_TEMPLATE));
    }

    static IEnumerable<SceneObject> Effects()
    {
        foreach (var (name, compose) in HitEffects.All.Concat(StatusEffects.All).Concat(FieldEffects.All))
            yield return Compose(name, compose);
        foreach (var suit in SkillEffects.Suits)
        foreach (var effect in SkillEffects.All)
            yield return Compose(effect.TemplateName(suit), fx => effect.Compose(fx, Of(suit), Mote.Of(suit)));
    }

    /// <summary>
    /// Each effect gets a new Firework, because place, start time and layer count carry over from
    /// layer to layer.
    /// </summary>
    static SceneObject Compose(string name, Action<Firework> compose)
    {
        var firework = new Firework(name);
        compose(firework);
        return firework.ToTemplate();
    }

    static void Store(RecipeOutput output, string bundle, params SceneObject[] templates)
    {
        var writer = new BundleWriter();
        foreach (var template in templates)
            writer.AddTemplate(template.Name, template);
        var (folder, path) = BattleEffectPoolManager.Locate(bundle);
        output.Bundle(folder, path, writer);
    }
}
