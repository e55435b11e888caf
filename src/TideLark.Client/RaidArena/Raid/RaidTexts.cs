namespace TideLark.RaidArena;

/// <summary>The raid screens' ways of saying things.</summary>
static class RaidTexts
{
    public static string Of(string key, params object[] values) => MasterTextDataService.Instance.Format(key, values);

    /// <summary>A one-button notice without a title; the callback hears how it closed.</summary>
    public static void Notice(string messageKey, Action<OneButtonPopup.Result>? closed = null) =>
        OneButtonPopup.ShowOk(TransitionType.Overlay, "", Of(messageKey), closed ?? (_ => { }));
}
