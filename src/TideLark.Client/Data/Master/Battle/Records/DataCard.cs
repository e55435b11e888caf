namespace TideLark.Data.Master;

/// <summary>A fighter as it enters a battle: the numbers, motions, routines and skills of one card at one level.</summary>
public sealed class DataCard
{
    public string CardName { get; set; } = "";
    public string Model { get; set; } = "";

    // The builder always makes these two.
    public DataCardParameter CardParameter { get; set; } = null!;
    public MotionKeyNameData MotionKeyName { get; set; } = null!;

    public MasterCardDialogueDataEntity? DialogData { get; set; }
    public string FirstRoutine { get; set; } = "";
    public string NormalRoutine { get; set; } = "";
    public int BodyRadius { get; set; }
    public int BodyHeight { get; set; }

    /// <summary>The model's scale per 10,000, once the builder has set it.</summary>
    public int Size { get; set; } = Battle.CharacterHeightBase;
    public string CenterJoint { get; set; } = "";
    public List<AvailableSkill> AvailableSkillList { get; set; } = [];
    public int BossType { get; set; }
    public bool IsSupport { get; set; }
    public int Idle1MotionFrame { get; set; } = 60;
    public int Idle2MotionFrame { get; set; } = 60;

    public CardVoiceData? VoiceChainPraise1 => DialogData?.voice_chain_praise1;
    public CardVoiceData? VoiceChainPraise2 => DialogData?.voice_chain_praise2;
    public CardVoiceData? VoiceChainPraise3 => DialogData?.voice_chain_praise3;
    public CardVoiceData? VoiceFinish => DialogData?.voice_finish;
    public CardVoiceData? VoiceDamagePinch => DialogData?.voice_damage_pinch;
    public CardVoiceData? VoiceDamageSurprise => DialogData?.voice_damage_surprise;
    public CardVoiceData? VoiceEndure => DialogData?.voice_endure;
    public CardVoiceData? VoiceDead => DialogData?.voice_dead;
    public CardVoiceData? VoicePinch => DialogData?.voice_pinch;
    public CardVoiceData? VoiceFriend => DialogData?.voice_friend;
    public CardVoiceData? VoiceWaveStart1 => DialogData?.voice_wavestart_1;
    public CardVoiceData? VoiceWaveStart2 => DialogData?.voice_wavestart_2;
    public CardVoiceData? VoiceWaveEnd => DialogData?.voice_waveend;
    public CardVoiceData? VoiceWaveStartBoss => DialogData?.voice_wavestart_boss;

    /// <summary>A battle skill that the card uses, at its level.</summary>
    public sealed class AvailableSkill
    {
        public string SkillId { get; set; } = "";
        public int Lv { get; set; } = 1;
    }

    /// <summary>The names of the motions by which the card moves about.</summary>
    public sealed class MotionKeyNameData
    {
        public string WalkFront { get; set; } = "";
        public string WalkRight { get; set; } = "";
        public string WalkLeft { get; set; } = "";
        public string WalkBack { get; set; } = "";
        public string Run { get; set; } = "";
        public string RunStop { get; set; } = "";
        public string StepBack { get; set; } = "";
        public string UkemiFront { get; set; } = "";
        public string UkemiBack { get; set; } = "";

        public MotionKeyNameData Clone() => this.DeepCopy();
    }
}
