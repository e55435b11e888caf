namespace TideLark.Command;

/// <summary>Shows the chat over the current screen.</summary>
public sealed class OpenChatCommand : OpenBaseCommand
{
    protected override bool OnExec(CommandData data)
    {
        Screens.Overlay(ViewId.GameChat, null, TransitionOption.Default);
        return true;
    }
}

/// <summary>Shows the page of the first text inside the game, titled by the second.</summary>
public sealed class OpenWebViewCommand : OpenBaseCommand
{
    protected override bool OnExec(CommandData data)
    {
        if (string.IsNullOrEmpty(data.sparam1))
            return false;
        WebViewPopup.Show(TransitionType.Overlay, data.sparam1, data.sparam2);
        return true;
    }
}

/// <summary>Hands the first text to the browser, provided that it is a web address.</summary>
public sealed class OpenUrlCommand : OpenBaseCommand
{
    protected override bool OnExec(CommandData data)
    {
        if (string.IsNullOrEmpty(data.sparam1) || !LinkOpener.IsWebAddress(data.sparam1))
            return false;
        ApplicationManager.Instance.OpenURL(data.sparam1);
        return true;
    }
}
