using TideLark.Battles.Presentation;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>What a special's close-up draws of the effects on its unit.</summary>
public sealed class CloseUpEffectJourneys
{
    /// <summary>
    /// At both shapes, in a late quest: a member slowed before her special, and given a debuff as the close-up begins
    /// and while it runs, shows neither the slow's aura nor the debuff's ring and chevrons in her close-up, where they
    /// would stand huge across her face; the special's own effects are drawn there, and the statuses' again once the
    /// fight comes back.
    /// </summary>
    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void A_status_effect_on_the_unit_stays_out_of_its_close_up(int width)
    {
        using var game = CameraJourneys.EnterQuestBattle(Preset.Veteran, 1010701, width).Tap("AutoOFF");
        game.Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60).Wait(6);
        var roster = BattleCharacterManager.Instance;
        var hero = roster.GetPlayerObjects()[^1];
        var portrait = BattleIconFrameManager
            .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .Find(icon => icon.BattleId == hero.BattleId)!;
        var aura = BattleRemainEffectManager.Instance.CreateEffect(Battle.SLOW_DOT_EFFECT_NAME, hero, hero.CenterJoint);
        Assert.NotEqual(BattleRemainEffectManager.NoEffect, aura);
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        game.Step(2).Tap(portrait).Until(() => BattleCameraManager.Instance.IsSpecialCamera, 5);

        var (drawnInShot, shot, ownDrawn) = (new List<string>(), 0, 0);
        for (; BattleCameraManager.Instance.IsSpecialCamera && shot < 10 * FrameClock.TargetRate; shot++)
        {
            // A debuff that lands as the close-up begins, and a late hit of the foe's that lands while it runs.
            if (shot is 0 or 20)
                BattleSkillBuff.SetEffect(hero, -100, Battle.BuffEffectId.Agi);
            game.Step();
            foreach (var effect in Effects(hero).Where(IsDrawn))
            {
                if (IsStatus(effect))
                    drawnInShot.Add($"frame {shot}: {effect.Object.Name} on layer {effect.Object.Layer}");
                else if (effect.OwnerId == hero.BattleId)
                    ownDrawn++;
            }
        }
        Assert.True(shot > 20, $"{shot}");
        Assert.True(ownDrawn > 0, "none of the special's own effects was drawn in its close-up");
        Assert.True(drawnInShot.Count == 0, string.Join("\n", drawnInShot.Take(12)));
        game.Wait(0.5f);
        Assert.Contains(Effects(hero), effect => Is(effect, Battle.SLOW_DOT_EFFECT_NAME) && IsDrawn(effect));
    }

    static bool IsStatus(BattleParticleBase effect) =>
        Is(effect, Battle.SLOW_DOT_EFFECT_NAME) || Is(effect, Battle.DEBUFFHIT_EFFECT_NAME);

    /// <summary>Whether the effect is a copy of the template of <paramref name="name"/>.</summary>
    static bool Is(BattleParticleBase effect, string name) =>
        effect.Object.Name.StartsWith(name, StringComparison.Ordinal);

    static IEnumerable<BattleParticleBase> Effects(BattleCharacter hero) =>
        [
            .. BattleEffectManager.Instance.RootTransform?.GetAllInChildren<BattleParticleBase>() ?? [],
            .. hero.Object.GetAllInChildren<BattleParticleBase>(),
        ];

    static bool IsDrawn(BattleParticleBase effect) =>
        effect.Object.ActiveInHierarchy
        && effect
            .Object.GetAllInChildren<Renderer>()
            .Any(renderer => renderer.Enabled && renderer.Object.ActiveInHierarchy);
}
