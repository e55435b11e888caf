using System.Text.RegularExpressions;

namespace TideLark.Platform;

/// <summary>Takes the player's nickname and gender, for <see cref="PlayerInfoConfirmPopup"/> to send.</summary>
public sealed partial class PlayerInfoSettingPopup : TLBasePopup
{
    [Wired]
    TextInput m_nameInput = null!;

    [Wired]
    CommonTextUI m_announce = null!;

    [Wired]
    CommonButtonUI[] m_genderButtons = null!;

    [Wired]
    CommonButtonUI m_okButton = null!;
    TakeOverParameter m_param = null!;
    int m_gender = UserStatusDataEntity.SexMale;
    string m_nickName = "";

    /// <summary>The dialogue's caller, and after a refusal the server's status and the refused name.</summary>
    public sealed record TakeOverParameter(Action? Callback, bool IsTutorial, int ErrorCode, string? ChangeNickName)
        : ITransitionTakeOverParameter;

    [GeneratedRegex("<.*>")]
    private static partial Regex Markup { get; }

    /// <summary>The callback runs once the server has accepted a change.</summary>
    public static int Show(Action? callback, bool isTutorial, int errorCode = 0, string? nickName = null) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.PlayerInfoSettingPopup,
            new TakeOverParameter(callback, isTutorial, errorCode, nickName),
            TransitionOption.AddHistroy
        );

    /// <summary>
    /// Drops what the server cannot store, and turns what would read as markup into look-alikes. A name of nothing but
    /// spaces is no name: the field shows the name that OK keeps again, as when it is left empty.
    /// </summary>
    public static string CleanName(string text) =>
        ChatUtility.MBStringDelete(text) is var kept && string.IsNullOrWhiteSpace(kept)
            ? ""
            : Markup.Replace(kept, match => match.Value.Replace('<', '＜').Replace('>', '＞'));

    /// <summary>A new account has no gender, and OK waits until one is chosen.</summary>
    public void OnClickGender(int sex)
    {
        m_gender = sex;
        for (var i = 0; i < m_genderButtons.Length; i++)
            m_genderButtons[i].Interactable = sex != i + 1;
        m_okButton.Interactable = sex is UserStatusDataEntity.SexMale or UserStatusDataEntity.SexFemale;
    }

    public void OnEndEdit(string text) => m_nameInput.Text = CleanName(text);

    public void onPushOK()
    {
        // Blank letters would reach the confirmation as an empty plate, for the server to refuse only then.
        if (!string.IsNullOrWhiteSpace(m_nameInput.Text))
            m_nickName = m_nameInput.Text;
        PlayerInfoConfirmPopup.Show(m_nickName, m_gender, m_param.Callback, m_param.IsTutorial);
        OnClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var user = UserDataService.Instance;
        m_param = GetTakeParam<TakeOverParameter>();
        DispCloseButton = InputFilterCloseEnabled = !m_param.IsTutorial;
        m_nickName = string.IsNullOrEmpty(m_param.ChangeNickName) ? user.NickName : m_param.ChangeNickName;
        m_nameInput.Placeholder!.Text = m_nickName;
        OnClickGender(user.UserStatusData.sex);
        if (m_param.ErrorCode != 0)
        {
            m_announce.LabelId =
                m_param.ErrorCode == GameApiStatus.ERR_USER_FILTERED_MESSAGE
                    ? "ERR_ANNOUNCE_FILTERED_MESSAGE"
                    : "ERR_ANNOUNCE_INVALID_MESSAGE";
            m_announce.Color = Theme.Coral;
        }
        yield return Wait.Frame;
    }
}
