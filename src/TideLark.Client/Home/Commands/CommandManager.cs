/*
 * Turns a text, a record or an id into a command and runs it, using one table that gives each
 * command its name, id and factory. A text is cut into JSON records, each record's name is looked
 * up as an id, and the id yields the command object, which gets the record as its arguments. The
 * Exec overloads feed one another in that order, so a run ends in the last one, which alone raises
 * ExecNotify.
 */
using System.Net;

namespace TideLark.Command;

/// <summary>Runs the commands of web pages and of the footer menu, and tells its listeners which ran.</summary>
public sealed class CommandManager
{
    public const string PREFIX = "glmtl";

    /// <summary>
    /// Names must be unique, since ToDictionary throws on a duplicate and no manager could then be
    /// constructed; of two rows with one id, Create finds only the first.
    /// </summary>
    static readonly (string Name, CommandId Id, Func<ICommand> Create)[] s_commands =
    [
        Row<PlaySeCommand>("playse", CommandId.PlaySe),
        Row<StopSeCommand>("stopse", CommandId.StopSe),
        Row<OpenHomeCommand>("open_home", CommandId.OpenHome),
        Row<OpenArenaCommand>("open_arena", CommandId.OpenArena),
        Row<OpenPresentBoxCommand>("open_presentbox", CommandId.OpenPresentBox),
        Row<OpenPenguinExpressCommand>("open_penguinexpress", CommandId.OpenPenguinExpress),
        Row<OpenOptionCommand>("open_option", CommandId.OpenOption),
        Row<OpenTowerCommand>("open_tower", CommandId.OpenTower),
        Row<OpenMissionCommand>("open_mission", CommandId.OpenMission),
        Row<OpenFriendCommand>("open_friend", CommandId.OpenFriend),
        Row<OpenRaidTopCommand>("open_raidtop", CommandId.OpenRaidTop),
        Row<OpenChatCommand>("open_chat", CommandId.OpenChat),
        Row<OpenCharacterListCommand>("open_characterlist", CommandId.OpenCharacterList),
        Row<OpenGachaCommand>("open_gacha", CommandId.OpenGacha),
        Row<OpenStoryListCommand>("open_storylist", CommandId.OpenStoryList),
        Row<OpenCardDetailCommand>("open_carddetail", CommandId.OpenCardDetail),
        Row<OpenMedalCommand>("open_medal", CommandId.OpenMedal),
        Row<OpenShopCommand>("open_shop", CommandId.OpenShop),
        Row<OpenVisitUserCommand>("open_visituser", CommandId.OpenVisitUser),
        Row<OpenQuestCommand>("open_quest", CommandId.OpenQuest),
        Row<OpenEventQuestCommand>("open_eventquest", CommandId.OpenEventQuest),
        Row<OpenWebViewCommand>("open_webview", CommandId.OpenWebView),
        Row<OpenUrlCommand>("open_url", CommandId.OpenUrl),
        Row<BadgeIconOnNotifyCommand>("badgeicon_on", CommandId.BadgeIconOn),
        Row<BadgeIconOffNotifyCommand>("badgeicon_off", CommandId.BadgeIconOff),
        Row<SoftwareResetCommand>("softwarereset", CommandId.SoftwareReset),
        Row<EmptyCommand>("empty", CommandId.Empty),
    ];

    readonly Dictionary<string, CommandId> m_dicNames = s_commands.ToDictionary(row => row.Name, row => row.Id);
    readonly JsonSerializerByProduct m_json = new();
    readonly EmptyCommand m_emptyCmd = new();
    /// <summary>
    /// Shared by the runs that come without arguments, so a command must not write to the data it
    /// is given.
    /// </summary>
    readonly CommandData m_emptyData = new();

    public Action<CommandId>? ExecNotify { get; set; }

    /// <summary>
    /// The match is case-sensitive; null or a name outside the table gives CommandId.Empty, whose
    /// command returns false, so nothing is announced.
    /// </summary>
    public CommandId NameToId(string? name) => m_dicNames.GetValueOrDefault(name ?? "", CommandId.Empty);

    /// <summary>
    /// For an id outside the table Array.Find gives a default row, whose Create is null, so the
    /// call falls through to the shared empty command.
    /// </summary>
    public ICommand Create(CommandId id) => Array.Find(s_commands, row => row.Id == id).Create?.Invoke() ?? m_emptyCmd;

    /// <summary>Runs a text of the prefix followed by JSON records, which are separated by ";" and may be URL-encoded.</summary>
    public void Exec(string text, bool isCheckPrefix)
    {
        if (isCheckPrefix && !text.StartsWith(PREFIX, StringComparison.Ordinal))
            return;
        // Double slashes are removed before decoding, so "%2F%2F" survives and becomes "//" inside
        // a record. The split comes after decoding, so an encoded ";" ends a record too.
        var decoded = WebUtility.UrlDecode(text.Replace("//", ""));
        // The prefix's length is cut off even when the check is skipped; Math.Min keeps a text
        // shorter than those five characters from throwing.
        foreach (var piece in decoded[Math.Min(PREFIX.Length, decoded.Length)..].Split(';'))
        {
            CommandData data;
            try
            {
                data = m_json.Deserialize<CommandData>(piece);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // The text comes from outside: a record that does not read is skipped, and the others still run.
                continue;
            }
            // A command that fails is our own fault, not the page's: it is reported, and the records after it still run.
            World.Current.Guard(() => Exec(data));
        }
    }

    public void Exec(CommandData data) => Exec(NameToId(data.cmd), data);

    public void Exec(CommandId id, CommandData? data)
    {
        if (Create(id).Exec(data ?? m_emptyData))
            ExecNotify?.Invoke(id);
    }

    static (string, CommandId, Func<ICommand>) Row<T>(string name, CommandId id)
        where T : ICommand, new() => (name, id, () => new T());
}
