namespace TideLark.Bench;

/// <summary>A recycling list of numbered rows, as a screen's list of guests or cards is built.</summary>
sealed class ListRows : UpdatableScrollItem<int>
{
    const int RowHeight = 100;

    CommonTextUI m_name = null!;

    public override void UpdateView(int param) => m_name.Text = $"Guest {param}";

    /// <summary>Puts a list of this many rows on the current view, and returns its object.</summary>
    public static SceneObject Show(Game game, int rows)
    {
        var root = Kit.List(out UpdatableScroll<int, ListRows> list, Draft()).Size(800, 500).At(0, 0);
        list.SetList([.. Enumerable.Range(0, rows)]);
        game.View!.Object.Children(root);
        game.Step(2);
        return root;
    }

    static SceneObject Draft()
    {
        var root = Kit.Group().With(out ListRows row);
        root.Cell(RowHeight).Row(Kit.Icon(Glyph.Person), Kit.Text(out row.m_name).Align(Anchor.Left).Flex());
        return root;
    }
}
