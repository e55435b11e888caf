using System.Globalization;

namespace TideLark.Data.Master;

/// <summary>Looks texts up by key: in the built-in table at first, in the downloaded one once it has arrived.</summary>
public sealed class MasterTextDataService : DataServiceBase<MasterTextDataService>
{
    readonly Dictionary<string, MasterTextDataEntity> m_dic = [];
    MasterTextData? m_mstTextData;
    MasterTextDataAsset? m_builtIn;
    string m_strDateTimeFormatOverDay = "";
    string m_strDateTimeFormatOverHour = "";
    string m_strDateTimeFormatUnderHour = "";

    public IReadOnlyList<MasterTextDataEntity> Datas => m_builtIn?.Datas ?? m_mstTextData?.Datas ?? [];

    /// <summary>The text of a key; empty when there is none.</summary>
    public string Get(string? id) => id is not null && m_dic.TryGetValue(id, out var row) ? row.text : "";

    public string GetText(string? id) => Get(id);

    public string Format(string id, params object?[] args) => Fill(Get(id), args);

    public string DateTimeFormatOvreDay(TimeSpan span) => Fill(m_strDateTimeFormatOverDay, span.Days, span.Hours);

    public string DateTimeFormatOverHour(TimeSpan span) => Fill(m_strDateTimeFormatOverHour, span.Hours, span.Minutes);

    public string DateTimeFormatUnderHour(TimeSpan span) =>
        Fill(m_strDateTimeFormatUnderHour, span.Minutes, span.Seconds);

    // Loaded now and not a frame later, or the labels of the managers created next would stay blank.
    protected override void OnAwaked()
    {
        m_builtIn = MasterTextDataAsset.Load();
        Rebuild();
    }

    protected override void OnRefresh() =>
        GetMasterData(URIMapper.EndpointType.MasterText, OnTableLoaded, m_mstTextData);

    static string Fill(string format, params object?[] args)
    {
        try
        {
            return string.Format(GroupedFigures.Instance, format, args);
        }
        catch (FormatException error)
        {
            // A faulty downloaded text must not break the screen that shows it.
            World.Current.Report(new FormatException($"The text '{format}' does not fit its arguments.", error));
            return format;
        }
    }

    /// <summary>
    /// Writes whole numbers that a text takes without a format of its own in groups of thousands, as every figure that
    /// a player reads is written; everything else as the invariant culture writes it.
    /// </summary>
    sealed class GroupedFigures : IFormatProvider, ICustomFormatter
    {
        public static readonly GroupedFigures Instance = new();

        public object? GetFormat(Type? formatType) =>
            formatType == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(formatType);

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
            arg switch
            {
                int or long or short or uint or ulong or ushort when string.IsNullOrEmpty(format) => (
                    (IFormattable)arg
                ).ToString("#,0", CultureInfo.InvariantCulture),
                IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
                _ => arg?.ToString() ?? "",
            };
    }

    void OnTableLoaded(MasterTextData table)
    {
        m_builtIn = null;
        m_mstTextData = table;
        Rebuild();
    }

    void Rebuild()
    {
        m_dic.Clear();
        foreach (var row in Datas)
            m_dic[row.id] = row;
        m_strDateTimeFormatOverDay = Get("DATETIME_FORMAT_OVER_DAY");
        m_strDateTimeFormatOverHour = Get("DATETIME_FORMAT_OVER_HOUR");
        m_strDateTimeFormatUnderHour = Get("DATETIME_FORMAT_UNDER_HOUR");
    }
}
