namespace TideLark.RaidArena;

/// <summary>The emblem of an arena class, with its grade mark and name; used wherever a player's class is shown.</summary>
public sealed partial class ArenaClassIcon : Component
{
    const int FirstUngradedClass = 9;

    Action? m_action;

    public CommonButtonUI ClassIconButton => m_buttonClass;
    public string ClassName => m_textClassName.Text;

    /// <summary>Finds the class and grade shown for a step of the ladder.</summary>
    public void SetClassIcon(int arenaClassId, bool isShowGrade, Action? buttonAction)
    {
        var arena = MasterArenaDataService.Instance;
        SetClassIcon(
            arena.GetIndexArenaClass(arenaClassId),
            arena.GetIndexArenaClassRank(arenaClassId),
            isShowGrade,
            buttonAction
        );
    }

    public void SetClassIcon(int classIndex, int gradeIndex, bool isShowGrade, Action? buttonAction)
    {
        Object.SetActive(true);
        m_buttonClass.Object.SetActive(true);
        if (m_buttonClass.Image is { } emblem)
            emblem.Sprite = m_spriteClass[Math.Clamp(classIndex, 0, m_spriteClass.Length - 1)];
        m_textClassName.Text = MasterArenaDataService.Instance.GetArenaClassNameByIndex(classIndex);
        m_imageGrade.Sprite = m_spriteGrade[Math.Clamp(gradeIndex, 0, m_spriteGrade.Length - 1)];
        m_action = buttonAction;
        m_buttonClass.Interactable = buttonAction is not null;
        // Without an action the emblem is only a picture, so it must not look disabled.
        if (m_buttonClass.Object.Get<ControlLook>() is { } look)
            look.Dims = buttonAction is not null;
        m_imageGrade.Object.SetActive(isShowGrade && classIndex < FirstUngradedClass && gradeIndex > 0);
    }

    public void setClassNameDisplay(bool isDisplay) => m_textClassName.Object.SetActive(isDisplay);

    public void setClassGradeName(string text) => m_textClassName.Text = text;

    public void setClassNameFontSize(CommonTextUI.Size_Type size) => m_textClassName.SizeType = size;

    public void setClassNameFontScale(Vector3 scale) => m_textClassName.Object.LocalScale = scale;

    void OnClick() => m_action?.Invoke();
}
