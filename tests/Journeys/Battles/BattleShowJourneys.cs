using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;
using BallColor = TideLark.Battles.Presentation.BattleItemBallManager.BallColor;

namespace TideLark.Journeys.Battles;

/// <summary>What a quest battle shows between its blows: specials and the reward balls.</summary>
public sealed class BattleShowJourneys
{
    const int LateQuest = 1010508;

    static BattleCameraManager Cameras => BattleCameraManager.Instance;
    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    [Fact]
    public void A_special_darkens_the_field_plays_alone_under_its_name_and_gives_the_field_back()
    {
        using var game = Game.Start(Preset.Veteran);
        EnterBattle(game).Until(() => BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop, 60).Wait(1);
        var hero = Roster.GetPlayerObjects()[0];
        var others = Roster.GetPlayerObjects().Skip(1).Concat(Roster.GetEnemyObjects()).ToList();
        var scale = hero.RootObject.LocalScale;
        hero.CharacterData.EP = hero.CharacterData.MaxEP;
        var frame = BattleIconFrameManager
            .Instance.Object.GetAllInChildren<BattleUIPlayerIcon>()
            .Find(icon => icon.BattleId == hero.BattleId)!;

        game.Step(2).Tap(frame).Until(() => Cameras.IsSpecialCamera, 5).Wait(0.4f).Shot("special-rig");
        Assert.True(Cameras.MainCamera!.Object.Require<FadeEffect>().Enabled);
        Assert.DoesNotContain(others, unit => unit.Object.GetInChildren<MeshRenderer>() is { Enabled: true });
        Assert.True(game.Shows(hero.CriticalSkillName));

        game.Until(() => !Cameras.IsSpecialCamera, 20).Wait(0.5f).Shot("special-after");
        Assert.False(Cameras.MainCamera.Object.Require<FadeEffect>().Enabled);
        Assert.Equal(scale, hero.RootObject.LocalScale);
        Assert.All(others.Where(unit => unit.HasHP), unit =>
            Assert.True(unit.Object.GetInChildren<MeshRenderer>() is not { Enabled: false })
        );
    }

    [Fact]
    public void One_ball_is_tapped_and_the_rest_fly_to_their_counters_when_the_wave_ends()
    {
        using var game = Game.Start(Preset.Veteran);
        EnterBattle(game).Tap("AutoOFF");
        HashSet<BattleItemBall> balls = [];
        bool Watch(Func<bool> condition)
        {
            balls.UnionWith(World.Current.FindComponents<BattleItemBall>());
            return condition();
        }

        // The first wave carries no share of two rewards.
        game.Until(() => Watch(() => Bounced().Count > 0), 240);
        var tapped = Bounced()[0];
        game.Shot("balls-bounced").TapAt(Cameras.MainCamera!.WorldToScreen(tapped.Object.Position).AsVector2());
        game.Until(() => Watch(() => tapped.IsGetAnimationEnd), 5);
        Assert.True(balls.Count > 1);

        // The rest are gathered when their wave ends, the last wave's as the battle is won.
        game.Until(() => Watch(() => balls.All(ball => ball.IsGetAnimationEnd)), 120).Wait(0.3f).Shot("balls-counted");
        var counters = Manager.BattleView!.Object.GetAllInChildren<BattleUIItemBall>();
        Assert.Equal(
            (Count(balls, BallColor.Gold), Count(balls, BallColor.Silver)),
            (Digits(counters[0]), Digits(counters[1]))
        );

        static List<BattleItemBall> Bounced() =>
            [
                .. World
                    .Current.FindComponents<BattleItemBall>()
                    .Where(ball => ball.IsDropAnimationEnd && !ball.IsGetAnimationEnd),
            ];
    }

    static BattleManager Manager => BattleManager.Instance;

    static int Count(IEnumerable<BattleItemBall> balls, BallColor color) =>
        balls.Count(ball => ball.BallColor == color && ball.IsGetAnimationEnd);

    static int Digits(Component counter) =>
        int.Parse(
            "0"
                + string.Concat(
                    counter
                        .Object.GetAllInChildren<Image>()
                        .Where(image => image.Enabled && image.Sprite?.Name.StartsWith("battle_ui_count_s_") == true)
                        .Select(image => image.Sprite!.Name[^1])
                        .Reverse()
                )
        );

    static Game EnterBattle(Game game)
    {
        var party = PartyScreen.Open(
            game,
            new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(LateQuest))
        );
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).Tap("Battle");
        return game.WaitFor(ViewId.Battle, 60);
    }
}
