namespace TideLark.Medals;

/// <summary>Short names for what every part of the medal screen looks up.</summary>
static class MedalLookup
{
    public static UserMedalDataService OwnedMedals => UserMedalDataService.Instance;

    public static UserMedalDetailDataEntity? Detail(int seqNo) => OwnedMedals.getDataMedalDetail_ByUMedalSeqNo(seqNo);

    public static string TextOf(string key) => MasterTextDataService.Instance.Get(key);

    public static string TextOf(string key, params object?[] arguments) =>
        MasterTextDataService.Instance.Format(key, arguments);

    public static string EffectName(UserBuffEntity buff) =>
        MasterMedalDataService.Instance.GetbuffEffectName_BybuffEffectId(buff.effect_id);

    /// <summary>An effect's value as the player reads it, and likewise an increase, which is empty unless it is above 0.</summary>
    public static (string Value, string Increase) EffectTexts(UserBuffEntity buff, float value, float increase = 0f)
    {
        UserMedalDataService.GetFormatedStringAddParams(
            buff.effect_id,
            buff.effect_type,
            value,
            increase,
            out var valueText,
            out var increaseText
        );
        return (valueText, increaseText ?? "");
    }

    public static void ShowCard(CardThumbnail thumbnail, int cardId)
    {
        var card = UserCardDataService.Instance.GetUserCard(cardId);
        thumbnail.Object.SetActive(card is not null);
        if (card is not null)
            thumbnail.SetCardThumbnail(cardId, card.grade, card.lv);
    }

    public static string CardName(int cardId) =>
        MasterCardDataService.Instance.GetMasterCardDataEntity(cardId)?.str_name ?? "";
}
