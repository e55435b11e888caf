/*
 * Lets one button serve two steps of a party screen, with the battle type and edit type choosing
 * its face, sound and handler. Initialize comes first, storing the battle type and sounds;
 * SwitchViewMode then follows the screen's edit type and applies it through ShowFace. OnClick
 * decides from the stored types, not from the visible face, so its conditions must stay in line
 * with those in SwitchViewMode.
 */
using static TideLark.Quests.QuestDeckEditView;

namespace TideLark.Party;

/// <summary>A party screen's main button: one face leads on to the guests, the other into battle.</summary>
public sealed class DeckEditBattleButton : Component
{
    public const float Side = 168;

    /// <summary>
    /// Static, so the face is drawn once and shared by every button.
    /// </summary>
    static readonly Sprite s_face = Brush.Skin(nameof(DeckEditBattleButton), Side, Side, 0, brush =>
        brush
            .Round(Side / 2)
            .Shadow()
            .Fill(Theme.Deep, Theme.Ink)
            .Edge(3, Theme.Brass)
            .Inset(9)
            .Fill(Color.Lerp(Theme.Brass, Color.White, 0.55f), Theme.Brass, Color.Lerp(Theme.Brass, Theme.Coral, 0.25f))
            .Edge(2, Theme.Foam)
    );

    [Wired]
    Toggle m_buttonGo = null!,
        m_buttonBattle = null!;

    [Wired]
    SceneObject m_effect = null!;

    string m_goSeName = "";
    string m_battleSeName = "";
    Battle.BattleType m_battleType;
    EditType m_editType;
    CommonButtonUI? m_button;

    public Action? OnClickGo { get; set; }
    public Action? OnClickBattle { get; set; }
    public CommonButtonUI Button => m_button ??= Object.Require<CommonButtonUI>();

    /// <summary>
    /// Tower, arena and raid battles skip the guest step: their button shows the battle face
    /// whatever the edit type.
    /// </summary>
    bool HasGuestPhase =>
        m_battleType is not (Battle.BattleType.Tower or Battle.BattleType.Arena or Battle.BattleType.Raid);

    /// <summary>
    /// The battle sound is taken from the button before SwitchViewMode runs, because ShowFace
    /// overwrites ClickSeName.
    /// </summary>
    public void Initialize(Battle.BattleType battleType, EditType editType)
    {
        (m_battleType, m_battleSeName) = (battleType, Button.ClickSeName);
        if (m_goSeName.Length == 0)
            m_goSeName = m_battleSeName;
        SwitchViewMode(editType);
    }

    public void SwitchViewMode(EditType editType)
    {
        // Without a guest phase the edit type is not even stored, as OnClick does not need it.
        // Otherwise it is stored before the test, so a type other than Deck or Guest keeps the
        // current face but makes clicks do nothing.
        if (!HasGuestPhase)
            ShowFace(isBattle: true);
        else if ((m_editType = editType) is EditType.Deck or EditType.Guest)
            ShowFace(isBattle: editType == EditType.Guest);
    }

    public void SetInteractable(bool isInteractable)
    {
        Button.Interactable = m_buttonGo.Interactable = m_buttonBattle.Interactable = isInteractable;
        m_effect.SetActive(isInteractable);
    }

    /// <summary>
    /// Drops the handlers so that a destroyed button no longer keeps their owners reachable.
    /// </summary>
    protected override void Destroyed() => (OnClickGo, OnClickBattle) = (null, null);

    /// <summary>
    /// Face and click sound change together, so a press sounds like the step it shows.
    /// </summary>
    void ShowFace(bool isBattle)
    {
        m_buttonGo.Object.SetActive(!isBattle);
        m_buttonBattle.Object.SetActive(isBattle);
        Button.ClickSeName = isBattle ? m_battleSeName : m_goSeName;
    }

    void OnClick()
    {
        if (!HasGuestPhase || m_editType == EditType.Guest)
            OnClickBattle?.Invoke();
        else if (m_editType == EditType.Deck)
            OnClickGo?.Invoke();
    }

    [Template]
    static void Build(SceneObject root, DeckEditBattleButton button)
    {
        button.m_goSeName = CommonButtonUI.DefaultClickSeName;
        root.Size(Side)
            .OnClick(button.OnClick)
            .Sound("se_dicision")
            .Children(
                Kit.Light(Theme.Brass, 260).At(Anchor.Center).Pulsing().As(out button.m_effect),
                Kit.Image(s_face).Fill(),
                Face(Glyph.ArrowRight, "PARTY_NEXT").With(out button.m_buttonGo),
                Face(Glyph.Swords, "PARTY_BATTLE").With(out button.m_buttonBattle).Hidden()
            );

        static SceneObject Face(Glyph glyph, string key) =>
            Kit.Column(0, Kit.Icon(glyph, 56, Theme.Ink), Kit.Text(key).FontSize(30).Bold().Tint(Theme.Ink).OneLine())
                .Fill(20);
    }
}
