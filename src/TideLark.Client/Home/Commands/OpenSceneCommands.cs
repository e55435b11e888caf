using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Command;

/// <summary>Opens the home screen, from which there is no way back.</summary>
public sealed class OpenHomeCommand() : OpenSceneCommand(SceneId.Home)
{
    protected override bool OnExec(CommandData data)
    {
        Screens.ClearHistory();
        return base.OnExec(data);
    }
}

/// <summary>Opens the arena.</summary>
public sealed class OpenArenaCommand() : OpenSceneCommand(SceneId.PvP);

/// <summary>Opens the present box.</summary>
public sealed class OpenPresentBoxCommand() : OpenSceneCommand(SceneId.PresentBox);

/// <summary>Opens the penguin express.</summary>
public sealed class OpenPenguinExpressCommand() : OpenSceneCommand(SceneId.PenguinExpress);

/// <summary>Opens the options.</summary>
public sealed class OpenOptionCommand() : OpenSceneCommand(SceneId.Option);

/// <summary>Opens the tower.</summary>
public sealed class OpenTowerCommand() : OpenSceneCommand(SceneId.QuestTowerAreaMap);

/// <summary>Opens the missions.</summary>
public sealed class OpenMissionCommand() : OpenSceneCommand(SceneId.Mission);

/// <summary>Opens the friend screens.</summary>
public sealed class OpenFriendCommand() : OpenSceneCommand(SceneId.FriendManage);

/// <summary>Opens the raids.</summary>
public sealed class OpenRaidTopCommand() : OpenSceneCommand(SceneId.RaidTop);

/// <summary>Opens the character list.</summary>
public sealed class OpenCharacterListCommand() : OpenSceneCommand(SceneId.CharacterList);

/// <summary>Opens the gacha, on the one of the first number if there is one.</summary>
public sealed class OpenGachaCommand() : OpenSceneCommand(SceneId.Gacha)
{
    protected override ITransitionTakeOverParameter? HandOver(CommandData data) =>
        data.iparam1 > 0 ? new GachaView.TakeOverParam(data.iparam1, false, false) : null;
}

/// <summary>Opens the story list on a story type and an id.</summary>
public sealed class OpenStoryListCommand() : OpenSceneCommand(SceneId.StoryList)
{
    protected override ITransitionTakeOverParameter? HandOver(CommandData data) =>
        new StoryListView.TakeoverParam(
            data.iparam1 is >= 0 and < (int)StoryType.Num ? (StoryType)data.iparam1 : StoryType.None,
            data.iparam2,
            -1,
            0f
        );
}

/// <summary>Opens the card of the first number.</summary>
public sealed class OpenCardDetailCommand() : OpenSceneCommand(SceneId.CardDetail)
{
    protected override bool OnExec(CommandData data) => data.iparam1 > 0 && base.OnExec(data);

    protected override ITransitionTakeOverParameter? HandOver(CommandData data) =>
        new CardDetailView.TakeOverParameter(data.iparam1);
}

/// <summary>Opens the medal screen on a card and a slot shape.</summary>
public sealed class OpenMedalCommand() : OpenSceneCommand(SceneId.MedalDetail)
{
    protected override ITransitionTakeOverParameter? HandOver(CommandData data) =>
        new MedalDetailView.TakeOverParameter(
            Math.Max(data.iparam1, 0),
            data.iparam2 is >= 0 and < (int)MedalShapeType.NumOfMedalShapeType
                ? (MedalShapeType)data.iparam2
                : MedalShapeType.None
        );
}

/// <summary>Opens the shop on a shop type and a line-up.</summary>
public sealed class OpenShopCommand() : OpenSceneCommand(SceneId.Shop)
{
    protected override ITransitionTakeOverParameter? HandOver(CommandData data) =>
        new ShopView.TakeOverParameter(
            (ShopType)data.iparam1 is var type and (>= ShopType.Special and <= ShopType.Advent and not ShopType.Berry)
                ? type
                : ShopType.None,
            data.iparam2
        );
}

/// <summary>Opens the room of the player whose id is the first text.</summary>
public sealed class OpenVisitUserCommand() : OpenSceneCommand(SceneId.VisitUser)
{
    protected override bool OnExec(CommandData data) => !string.IsNullOrEmpty(data.sparam1) && base.OnExec(data);

    protected override ITransitionTakeOverParameter? HandOver(CommandData data) =>
        new VisitUserView.TakeOverParameter(data.sparam1);
}

/// <summary>Opens the main quest map, on the quest of the first number if there is one.</summary>
public sealed class OpenQuestCommand() : OpenSceneCommand(SceneId.QuestAreaMap)
{
    protected override ITransitionTakeOverParameter? HandOver(CommandData data) =>
        data.iparam1 > 0 ? new QuestAreaMapBase.TakeOverParam(data.iparam1) : null;
}

/// <summary>Opens the event quest map, on the event of the first number if there is one.</summary>
public sealed class OpenEventQuestCommand() : OpenSceneCommand(SceneId.EventQuestAreaMap)
{
    protected override ITransitionTakeOverParameter? HandOver(CommandData data) =>
        data.iparam1 > 0 ? new QuestAreaMapBase.TakeOverParam(data.iparam1) : null;
}
