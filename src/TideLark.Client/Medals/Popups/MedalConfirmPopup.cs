/*
 * Gives a confirmation popup its message, its optional balance panel and its answer handling. A
 * derived popup puts Question() in its template, then sets callback and the message when it opens,
 * and calls ShowBalance if there is a price. Each button ends in Answer, which reports a Result
 * and closes.
 */
namespace TideLark.Medals;

/// <summary>What both medal confirmations share: a message, the balance before and after a price, and one answer.</summary>
public abstract class MedalConfirmPopup : TLBasePopup
{
    [Wired]
    protected CommonTextUI m_textMessage = null!;

    [Wired]
    CommonTextUI m_textFromCost = null!;

    [Wired]
    CommonTextUI m_textToCost = null!;

    [Wired]
    CostTypeImages m_costImage = null!;

    [Wired]
    SceneObject m_uninstallCost = null!;
    /// <summary>
    /// May be null, in which case the popup just closes.
    /// </summary>
    protected Action<Result>? callback;

    /// <summary>How the question was answered.</summary>
    public enum Result
    {
        Close,
        Cancel,
        Ok,
        Num,
    }

    public void OnClickYes() => Answer(Result.Ok);

    public void OnClickNo() => Answer(Result.Cancel);

    public override void OnClickClose() => Answer(Result.Close);

    /// <summary>
    /// The remainder stops at 0: holding 500 against a price of 800 shows 500 and 0, not -300.
    /// </summary>
    protected void ShowBalance(RemovalCost cost)
    {
        m_uninstallCost.SetActive(true);
        (m_textFromCost.Text, m_textToCost.Text) = ($"{cost.Held:#,0}", $"{Math.Max(cost.Held - cost.Price, 0):#,0}");
        m_costImage.SetImage_ByCostType((ItemID)cost.ItemId);
    }

    /// <summary>For a template: the rows below the medals.</summary>
    protected SceneObject[] Question() =>
        [
            Kit.Text(out m_textMessage).FontSize(24),
            Kit.Well()
                .Row(
                    Templates.Draft(out m_costImage),
                    Kit.Number(out m_textFromCost),
                    Kit.Icon(Glyph.ArrowRight, 28, Theme.Brass),
                    Kit.Number(out m_textToCost).TextColor(Theme.Glass)
                )
                .Size(400, 56)
                .Hidden()
                .As(out m_uninstallCost),
            Kit.Buttons(Kit.Button("COMMON_NO", OnClickNo), Kit.Primary("COMMON_YES", OnClickYes)),
        ];

    void Answer(Result result)
    {
        // Called while the popup is still open, then cleared so that a second tap cannot answer
        // twice.
        callback?.Invoke(result);
        callback = null;
        OnClose();
    }
}
