namespace TideLark.UI;

/// <summary>A row of stars of which the first few are lit.</summary>
public sealed class StarRow : Component
{
    static readonly Color s_unlit = Theme.Mist.WithAlpha(0.3f);

    /// <summary>Whether the other stars show dimly, in place of not at all.</summary>
    public bool ShowsUnlit { get; set; }

    public int Count
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < Object.Children.Count; i++)
                Object.Children[i].Tint(i < value ? Theme.Brass : s_unlit).SetActive(i < value || ShowsUnlit);
        }
    }
}
