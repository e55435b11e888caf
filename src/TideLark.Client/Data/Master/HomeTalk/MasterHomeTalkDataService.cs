/*
 * Keeps the table of home-screen lines and picks one for a character at a given moment.
 * GetTalkData narrows the table to the character's rows, then to those that have a weight for the
 * moment, meet their condition and are not held back by the caller's TalkTypeLogger, and passes
 * the rest to Draw. The logger is only read here: a drawn line counts as the last one once
 * SaveTalkLog has been called with it.
 */
namespace TideLark.Data.Master;

/// <summary>Picks the line that a character speaks on the home screen and the screens like it.</summary>
public sealed partial class MasterHomeTalkDataService : DataServiceBase<MasterHomeTalkDataService>
{
    MasterHomeTalkData m_masterHomeTalkData = [];

    /// <summary>The moments for which a line is asked.</summary>
    public enum Situation
    {
        Default,
        Home,
        Unlock,
        Touch,
        TouchInsistent,
        TouchSensitive,
        TouchSensitiveInsistent,
        LeaveAlone,
    }

    public MasterHomeTalkData masterHomeTalkDatas => m_masterHomeTalkData;

    /// <summary>Draws a line by weight, never with the last voice and, where possible, not with the last motion.</summary>
    public MasterHomeTalkDataEntity? GetTalkData(Situation situation, int charaId, TalkTypeLogger logger)
    {
        // The id of a row is that of the character, so many rows may share it.
        var lines = masterHomeTalkDatas.FindAll(row => row.id == charaId);
        // The default line skips the weights, the conditions and the logger: the first row with
        // the default condition wins, and null comes back if the character has none.
        if (situation == Situation.Default)
            return lines.Find(row => row.condition.type == (int)HomeTalkCondition.Type.Default);

        var allowed = lines.FindAll(row =>
            getProbability(situation, row) != 0
            && row.voice_id != logger.LastCue
            && checkTalkCondition(row.condition)
            && !logger.IsTalked((HomeTalkCondition.Type)row.condition.type)
        );
        // A new motion is only a preference: if each allowed line repeats the last motion, the
        // draw falls back to the whole allowed list.
        var withNewMotion = allowed.FindAll(row => row.chara2d_body != logger.LastMotion);
        return allowed.Count == 0 ? null : Draw(situation, withNewMotion.Count > 0 ? withNewMotion : allowed);
    }

    /// <summary>
    /// Home and LeaveAlone share one weight. A weight of 0 keeps the line out of the draw for that
    /// moment.
    /// </summary>
    public static int getProbability(Situation situation, MasterHomeTalkDataEntity data) =>
        situation switch
        {
            Situation.Home or Situation.LeaveAlone => data.probability.home,
            Situation.Unlock => data.probability.unlock,
            Situation.Touch => data.probability.normal_touch,
            Situation.TouchInsistent => data.probability.normal_insistent_touch,
            Situation.TouchSensitive => data.probability.sekuhara_touch,
            Situation.TouchSensitiveInsistent => data.probability.sekuhara_insistent_touch,
            _ => 0,
        };

    protected override void OnRefresh() =>
        GetMasterData(
            URIMapper.EndpointType.MasterHomeTalk,
            table => m_masterHomeTalkData = table,
            m_masterHomeTalkData
        );

    /// <summary>
    /// Walks the lines, taking each weight off the roll until nothing is left. With weights 5, 3
    /// and 2, a roll of 6 becomes 1 after the first line and -2 after the second, so the second is
    /// drawn.
    /// </summary>
    static MasterHomeTalkDataEntity? Draw(Situation situation, List<MasterHomeTalkDataEntity> lines)
    {
        var roll = XorShift.IntRandomRange(1, lines.Sum(row => getProbability(situation, row)));
        foreach (var line in lines)
        {
            roll -= getProbability(situation, line);
            // Zero counts as a hit, so that a weight of 5 covers the rolls 1 to 5.
            if (roll <= 0)
                return line;
        }

        return null;
    }
}
