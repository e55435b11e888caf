/*
 * Chooses a medal template by rarity, spawns it under this object, loads its icon and hides it
 * until the base class plays it from the opening ball. The Build methods make the plain and top
 * versions, both through Burst.
 */
namespace TideLark.Gacha;

/// <summary>The medals that come out of the balls.</summary>
public sealed class GachaMedalSpawnUI : GachaSpawnUI
{
    const string Medal = "GachaSpawn/Medal";
    const string TopMedal = "GachaSpawn/MedalSSR";
    const int TopRarity = 4;

    SceneObject? m_medalObject;
    MasterMedalDataEntity? m_medalData;
    Gacha3DObjectController? m_ref3DObjectController;

    /// <summary>The template of the latest prize.</summary>
    public string Template { get; private set; } = Medal;

    public override void InitCloneCard(Gacha3DObjectController ball, int cardinvisible)
    {
        m_medalData = MasterMedalDataService.Instance.getMasterMedalDataEntityByMedalId(ball.m_GachaResultData.item_id);
        // The pattern fails on a null row as well as on a rarity below 4, so an unknown medal gets
        // the plain template.
        Template = m_medalData is { rarity: >= TopRarity } ? TopMedal : Medal;
        m_medalObject = Spawn(ball, Template);
        m_ref3DObjectController = ball;
        // Without a row the prize is still spawned and tied to the ball, only with no icon loaded.
        if (m_medalData is not null)
            m_medalObject.GetInChildren<ItemLoader>(true)?.LoadMedalIcon(m_medalData.id);
        HideUntilOpened(ball);
    }

    static SceneObject Icon() =>
        Kit.Image(out var icon).Size(200).At(0, 0).With<ItemLoader>(loader => loader.Image = icon);

    [Template(Medal)]
    static void BuildMedal(SceneObject root) => Burst(root, Theme.Glass, Icon());

    [Template(TopMedal)]
    static void BuildTopMedal(SceneObject root) =>
        Burst(
            root,
            Theme.Coral,
            Kit.Image(Skins.Ring).Tint(Theme.Brass).Additive().Size(300).At(0, 0).Spinning(),
            Icon()
        );
}
