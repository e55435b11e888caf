namespace TideLark.Battles.Presentation;

/// <summary>Handling of callbacks that wait in a field.</summary>
static class Callbacks
{
    /// <summary>Empties the field first, so that the callback may put its successor there.</summary>
    public static void CallOnce(ref Action? callback)
    {
        var due = callback;
        callback = null;
        due?.Invoke();
    }
}
