namespace TideLark.Assets;

// The sizes quoted before a repair or a bulk download.
partial class FileDownloadManager
{
    const long Kilobyte = 1024;
    const long Megabyte = 1024 * Kilobyte;
    const long NotCounted = -1;

    readonly long[] m_downloadResouceSizes = new long[(int)DownloadType.Num];

    /// <summary>A size rounded up to whole kilobytes, or from one megabyte on to whole megabytes.</summary>
    public static string GetFileSizeText(long size)
    {
        var (unit, suffix) = size < Megabyte ? (Kilobyte, "KB") : (Megabyte, "MB");
        return (long)Math.Ceiling((double)size / unit) + suffix;
    }

    public string GetResourceSizeText(DownloadType type, bool skipFileExist, bool isCalcForce) =>
        GetFileSizeText(CalcResourceByteSize(type, skipFileExist, isCalcForce));

    /// <summary>The bytes that a run of the type would fetch; remembered until the next run.</summary>
    /// <param name="skipFileExist">Whether files that are already on the device count too.</param>
    public long CalcResourceByteSize(DownloadType type, bool skipFileExist, bool isCalcForce)
    {
        if (m_downloadResouceSizes[(int)type] is >= 0 and var known && !isCalcForce)
            return known;
        if (GetResourceMasterJson(ResourceMaster) is not { } rows)
            return 0;
        return m_downloadResouceSizes[(int)type] = rows.Where(row => row.d <= (int)type && IsFetchedBy(row, type))
            .Where(row => skipFileExist || !File.Exists(FileUtil.CreateCachePath(row)))
            .Sum(row => (long)row.l);
    }

    public void ResetResourceByteSize(DownloadType type) => m_downloadResouceSizes[(int)type] = NotCounted;
}
