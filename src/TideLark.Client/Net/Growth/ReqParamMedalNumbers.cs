/*
 * Holds medal numbers as a list of one-field objects for use in request parameters.
 */
namespace TideLark.Net;

#pragma warning disable CS8981 // The entry type is named in lower case.

/// <summary>The medals that an operation consumes.</summary>
public sealed class ReqParamMedalNumbers() : DataObjectBase
{
    public List<num> list = [];

    /// <summary>
    /// Reads seqNos at once, keeping order and repeats: 7, 7, 3 gives three entries.
    /// </summary>
    public ReqParamMedalNumbers(IEnumerable<int> seqNos)
        : this() => list = [.. seqNos.Select(seqNo => new num { u_medal_seq_no = seqNo })];

    /// <summary>One medal.</summary>
    public sealed class num
    {
        public int u_medal_seq_no;
    }
}
