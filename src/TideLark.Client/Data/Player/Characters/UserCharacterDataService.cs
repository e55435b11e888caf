namespace TideLark.Data.Player;

/// <summary>Holds the owned characters, who gain one experience point for each level their cards gain.</summary>
public sealed class UserCharacterDataService : DataServiceBase<UserCharacterDataService>
{
    const int NoExp = -1;

    readonly UserCharacterData _userCharacterData = [];

    public UserCharacterData UserCharacters => _userCharacterData;

    static MasterCharacterDataService Master => MasterCharacterDataService.Instance;

    public UserCharacterDataEntity? GetUserCharacterData(int characterId) =>
        UserCharacters.SingleOrDefault(character => character.character_id == characterId);

    public bool HasId(int characterId) => GetUserCharacterData(characterId) is not null;

    public int GetLevelById(int characterId) => GetUserCharacterData(characterId)?.lv ?? 0;

    public int GetExpAt(int characterId) => GetUserCharacterData(characterId)?.exp ?? NoExp;

    public int GetLevelUpAmount(int characterId, int level, int exp) =>
        HasId(characterId)
            ? LevelCurve.Reach(level, Master.GetCharacterMaxLevel(characterId), exp, lv =>
                Master.GetExpBorderAt(characterId, lv)
            ) - level
            : 0;

    /// <summary>The progress through the current level, from 0 to 1.</summary>
    public float GetExpPercentageById(int characterId)
    {
        if (GetUserCharacterData(characterId) is not { } character)
            return 0;

        var from = Master.GetExpBorderAt(characterId, character.lv);
        var span = Master.GetExpBorderAt(characterId, character.lv + 1) - from;
        // Two equal borders would divide by zero; such a level reads as full.
        return Master.HasLevel(characterId, character.lv + 1) && span > 0 ? (float)(character.exp - from) / span : 1;
    }

    public void AddExpPoint(int characterId, int gain)
    {
        if (GetUserCharacterData(characterId) is { } character)
            LevelCurve.GainExp(character, gain, level => Master.GetCharacterLevel(characterId, level));
    }

    /// <summary>The costume to show: the one chosen, else the first that the player has unlocked.</summary>
    public int GetCostumeId(int characterId) =>
        GetUserCharacterData(characterId) is { costume_id: not UserCharacterDataEntity.DefaultCostume } character
            ? character.costume_id
            : Master.GetDefaultCostumeId(characterId);

    public void SetCostumeId(int characterId, int costumeId) =>
        GetUserCharacterData(characterId)?.costume_id = costumeId;

    public void GainCharacterData(UserCharacterDataEntity character) => GainEntity(UserCharacters.Datas, character);

    public void GainCharacterData(List<UserCharacterDataEntity>? characters) =>
        GainEntity(UserCharacters.Datas, characters);
}
