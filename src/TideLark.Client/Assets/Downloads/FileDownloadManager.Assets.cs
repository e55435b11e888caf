/*
 * Decides which files of the resource list a run must fetch, and passes them on to the download.
 * DownloadResource marks the rows by presence on disk and, for the ordinary types, by comparing
 * hashes with the installed list; it then unmarks what the type excludes and queues the rest. The
 * marks are flags on the row objects themselves, so each marking pass resets them first.
 * LocalResourceDamageCheck repeats the presence test alone, and FinishAssetRun discards the
 * installed list that the hashes were compared with.
 */
namespace TideLark.Assets;

// The asset run.
partial class FileDownloadManager
{
    static bool IsTutorialComp => UserDataService.Instance.IsTutorialComplete(UserDataService.TutorialType.StartUp);

    bool EnablePartialDLProcessing => m_downloadType != DownloadType.BatchDownload;

    /// <summary>Fetches the missing and outdated files of the resource list. Start no other run in the callback.</summary>
    public void DownloadResource(DownloadType type, Action? onComplete)
    {
        Init();
        // Comes before the marking, so that presence is judged after the files have moved.
        MoveMediaFolder();
        (OnCompleteDownload, m_downloadType) = (onComplete, type);
        var rows = MasterResourceDataService.Instance.Datas;
        if (!MarkFiles(rows))
        {
            // Nothing has been deleted or queued at this point.
            RaiseBrokenList();
            return;
        }
        // Has to follow MarkFiles, which may have marked these rows because their files are
        // absent.
        foreach (var row in rows.Where(row => IsDeletable(row, type)))
        {
            row.IsDownload = false;
            FileUtil.TryDeleteFile(FileUtil.CreateCachePath(row));
        }
        if (EnablePartialDLProcessing)
            CheckParticalDownloadFile(rows);
        m_resourceDataList.AddRange(rows.Where(row => row.IsDownload));
        OnDownload();
    }

    /// <summary>
    /// The tutorial check is left out for the Initial type, the lowest that MarkFiles accepts for a
    /// hash check.
    /// </summary>
    static bool IsDeletable(MasterResourceDataEntity row, DownloadType type) =>
        MasterResourceDataService.CheckDeletable(row, checkTutorialFile: type > DownloadType.Initial);

    /// <summary>Whether a run of the type concerns itself with a file, whatever the file's class.</summary>
    static bool IsFetchedBy(MasterResourceDataEntity row, DownloadType type) =>
        (type == DownloadType.BatchDownload || !IsPartialDownloadFile(row.n)) && !IsDeletable(row, type);

    /// <summary>Until the start-up tutorial is over, only its own class of files has to be there.</summary>
    static bool IsLacking(MasterResourceDataEntity row) =>
        (row.d == (int)DownloadType.Initial || IsTutorialComp) && !FileUtil.IsPresent(row);

    static void CheckRequiredDownload(List<MasterResourceDataEntity> rows) =>
        rows.ForEach(row => row.IsDownload = IsLacking(row));

    static MasterResourceData? GetResourceMasterJson(string fileName) =>
        ReadList<MasterResourceData>(DataManager.Instance.FileIO, fileName)?.WithoutUnsafeRows();

    /// <summary>An older layout kept movies and sounds beside the platform folder.</summary>
    static void MoveMediaFolder()
    {
        foreach (var name in new[] { FileUtil.FileType.Movie, FileUtil.FileType.Sound }.Select(FileUtil.GetSuffix))
        {
            var (source, target) = (FileUtil.GetDownloadRootPath() + name, FileUtil.GetDownloadPlatformPath() + name);
            if (Directory.Exists(source) && !Directory.Exists(target))
                FileUtil.Attempt(() =>
                {
                    // Directory.Move fails when the parent of its target does not exist.
                    Directory.CreateDirectory(FileUtil.GetDownloadPlatformPath());
                    Directory.Move(source, target);
                });
            // Reached whether or not the move took place, so an old folder is also dropped when
            // the new one already exists.
            FileUtil.DeleteFolder(source);
        }
    }

    static void FinishAssetRun()
    {
        if (SoundManager.IsInstance)
            SoundManager.Instance.UpdateSoundCueSheetList();
        // Until a list is written under this name again, ResourceHashCheck finds nothing to
        // compare and goes by presence alone.
        FileUtil.TryDeleteFile(InMasterFolder(CurrentResourceMaster));
    }

    /// <summary>Marks the rows to fetch; false for an unknown type or an unreadable installed list.</summary>
    bool MarkFiles(List<MasterResourceDataEntity> rows)
    {
        rows.ForEach(row => row.ResetFlags());
        // Repair and BatchDownload skip this branch: they compare no hashes and ignore the
        // tutorial's state, so each absent file is marked.
        if (m_downloadType is not (DownloadType.Repair or DownloadType.BatchDownload))
            return m_downloadType is >= DownloadType.Initial and <= DownloadType.Normal && ResourceHashCheck(rows);
        rows.ForEach(row => row.IsDownload = !FileUtil.IsPresent(row));
        return true;
    }

    bool ResourceHashCheck(List<MasterResourceDataEntity> rows)
    {
        CheckRequiredDownload(rows);
        if (!File.Exists(InMasterFolder(CurrentResourceMaster)))
            return true;
        if (GetResourceMasterJson(CurrentResourceMaster) is not { } installed)
            return false;

        // A name may occur in several rows, so its hashes are stacked and each is compared once.
        // With two installed rows of a name and three new ones, the third finds the stack empty
        // and keeps its presence mark.
        var versions = installed
            .Where(row => !IsDeletable(row, m_downloadType))
            .GroupBy(row => row.n, row => row.h)
            .ToDictionary(file => file.Key, file => new Stack<string>(file));
        foreach (var row in rows)
        {
            // A differing hash marks the file even when it is present or the tutorial is
            // unfinished. IsVersionUp later tells CheckParticalDownloadFile to delete an outdated
            // on-demand file.
            if (versions.TryGetValue(row.n, out var held) && held.TryPop(out var version) && version != row.h)
                row.IsDownload = row.IsVersionUp = true;
        }
        return true;
    }

    void LocalResourceDamageCheck(List<MasterResourceDataEntity> rows)
    {
        foreach (var row in rows)
        {
            row.ResetFlags();
            row.IsDownload = IsFetchedBy(row, m_downloadType) && IsLacking(row);
        }
        // Shortens the caller's own list, so pass a copy if the full one is still needed.
        rows.RemoveAll(row => !row.IsDownload);
    }
}
