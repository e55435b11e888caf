namespace TideLark.Quests;

/// <summary>The time left in quests that open for a while.</summary>
static class QuestPeriods
{
    public static bool IsAhead(long unixTime) => DateTimeUtility.GetTimeLeftNow(unixTime) > TimeSpan.Zero;

    public static TimeSpan Left(DateTime limit) => limit - DateTimeUtility.Now;

    public static void ShowTimeOver(string titleKey, string messageKey, Action? closed = null) =>
        OneButtonPopup.ShowOk(TransitionType.Overlay, QuestTexts.Of(titleKey), QuestTexts.Of(messageKey), _ =>
            closed?.Invoke()
        );
}

/// <summary>Short access to the master texts.</summary>
static class QuestTexts
{
    public static string Of(string key, params object[] values) => MasterTextDataService.Instance.Format(key, values);
}
