using static TideLark.Net.ErrorManager;

namespace TideLark.Net;

/// <summary>Something that the application does on its own account.</summary>
public interface ISystemOperation
{
    void Execute();
}

/// <summary>The reaction to one error: a popup, and what follows the player's answer.</summary>
public abstract class ErrorOperationBase(ErrorCode code = ErrorCode.Unkonwn) : ISystemOperation
{
    readonly ErrorCode m_errorCode = code;
    int server_error_code;

    public string GetErrorCode() => m_errorCode.ToString("D");

    public string GetServerErrorCode() => $"{server_error_code}";

    public void SetServerErrorCode(int status) => server_error_code = status;

    public abstract void Execute();

    protected static string Text(string key) => MasterTextDataService.Instance.GetText(key);

    protected static void ReturnToTitle()
    {
        ErrorManager.Instance.ForceReset();
        ApplicationManager.Instance.SoftwareReset();
    }

    /// <summary>Forgets the installed master version first, so that the next start checks every table again.</summary>
    protected static void ReloadFromTitle()
    {
        var saves = UserSaveDataService.Instance;
        saves.MasterVersionSaveData.SetDefault();
        saves.Save(SaveData.Type.MasterVersion, true);
        ReturnToTitle();
    }
}
