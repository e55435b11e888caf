using System.Globalization;

namespace TideLark.Data.Master;

/// <summary>The profile voices of all characters.</summary>
[MasterTable("character_voice.json")]
public sealed class MasterCharacterVoiceData : DataObjListBase<MasterCharacterVoiceDataEntity>
{
    public List<MasterCharacterVoiceDataEntity> OfCharacter(int charaId) =>
        [.. datas.Where(row => row.character_id == charaId).OrderBy(row => row.order)];
}

/// <summary>A line in a character's voice list.</summary>
public sealed class MasterCharacterVoiceDataEntity : EntityBase
{
    public int character_id;
    public int character_voice_id;
    public string voice_data = "";
    public int order;
    public string str_voice_name = "";
    public string str_voice_unlock = "";
    public int unlock_type;

    /// <summary>Character level from which the voice is available.</summary>
    public int unlock_1;
    public int unlock_2;
    public int unlock_3;
    public int unlock_4;
    public int unlock_5;
    public int unlock_6;
    public int key_unlock;

    /// <summary>The text key of the words that the line says, shown while it is heard.</summary>
    public string WordsKey => WordsKeyOf(character_voice_id);

    public static string WordsKeyOf(int voiceId) =>
        string.Create(CultureInfo.InvariantCulture, $"CHARACTER_VOICE_WORDS_{voiceId}");
}
