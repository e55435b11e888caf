namespace TideLark.App;

/// <summary>Told when a screenshot has been taken.</summary>
public interface ICaptureResponce;

/// <summary>The response that carries nothing.</summary>
public sealed class CaptureResponce : ICaptureResponce;

/// <summary>Hand-offs to the device's mail and pictures.</summary>
public static class ApplicationHelper
{
    public const string READONLY_DCIM = "/DCIM/";
    public const string DEFAULT_SAVE_FOLDER = "Capture";

    public static void SendMail(string address, string subject, string body) =>
        ShareSheet.Current.OpenAppLink(
            $"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}"
        );

    /// <summary>Makes sure that a file's folder exists, if asked by deleting an empty one first.</summary>
    public static void CreateDirectory(string filePath, bool deleteFirst = false)
    {
        var folder = Path.GetDirectoryName(filePath)!;
        if (deleteFirst && Directory.Exists(folder))
            Directory.Delete(folder);
        Directory.CreateDirectory(folder);
    }

    /// <summary>Saves the screen as a PNG below the camera folder, which lies in the data folder.</summary>
    public static IEnumerator<Wait> ScreenShotToCameraRoll(
        string relativePath,
        Action<ICaptureResponce>? callback = null
    )
    {
        var path = Application.DataFolder + READONLY_DCIM + relativePath;
        CreateDirectory(path);
        yield return Wait.EndOfFrame;
        File.WriteAllBytes(path, World.Current.Get<FrameRenderer>().Screen.ReadBack().EncodePng());
        callback?.Invoke(new CaptureResponce());
    }
}
