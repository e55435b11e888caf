namespace TideLark.Server;

/// <summary>One player, real or simulated, during one call. Whatever is changed here is stored with the call.</summary>
public sealed partial class Account
{
    UserStatusDataEntity? m_status;

    internal Account(Call call, long number)
    {
        (Call, Number) = (call, number);
        Documents = new Documents(call.Server.Store, number);
    }

    public Call Call { get; }
    public string Id => Number.ToString();

    /// <summary>The account row, with the three staminas brought up to now.</summary>
    public UserStatusDataEntity Status
    {
        get
        {
            if (m_status is null)
            {
                m_status = State<UserStatusDataEntity>();
                RecoverStamina();
                SimulatedPlayers.KeepActive(this);
            }
            return m_status;
        }
    }

    public List<UserCardDataEntity> Cards => State<UserCardData>().datas;
    public List<UserCharacterDataEntity> Characters => State<UserCharacterData>().datas;
    public List<UserItemDataEntity> Items => State<UserItemData>().datas;
    public List<UserSphereDataEntity> Spheres => State<UserSphereData>().datas;
    public List<UserMedalDataEntity> Medals => State<MedalBox>().Medals;
    public bool IsSimulated => State<Origin>().IsSimulated;
    public bool IsPastTutorial => StepOf(TutorialType.StartUp) == UserDataService.TUTORIAL_STEP_COMPLETE;

    /// <summary>
    /// While a seasoned player is being made: what it does then happened before today, so it counts towards the missions
    /// of a lifetime only.
    /// </summary>
    internal bool IsInPast { get; set; }

    internal long Number { get; }
    internal Documents Documents { get; }
    Masters Masters => Call.Masters;

    /// <summary>
    /// The player's one instance of a plain class, new until something has been stored in it. It is stored under the
    /// class's name, so renaming the class abandons what players have.
    /// </summary>
    public T State<T>()
        where T : class, new() => Documents.Get<T>();

    /// <summary>The last step finished in a tutorial; 0 before the first.</summary>
    public int StepOf(TutorialType tutorial) => EntryOf(tutorial)?.step_value ?? 0;

    /// <summary>Records a step, unless a later one is recorded already.</summary>
    public void ReachStep(TutorialType tutorial, int step)
    {
        if (EntryOf(tutorial) is { } entry)
            entry.step_value = Math.Max(entry.step_value, step);
        else
            Status.tutorial_step_info.Add(new() { tutorial_type = (int)tutorial, step_value = step });
    }

    TutorialStepInfo? EntryOf(TutorialType tutorial) =>
        Status.tutorial_step_info.Find(entry => entry.tutorial_type == (int)tutorial);
}
