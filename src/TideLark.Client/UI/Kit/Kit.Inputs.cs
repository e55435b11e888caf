namespace TideLark.UI;

// Toggles, sliders and text inputs.
partial class Kit
{
    const float MarkBoxSize = 36;
    const float KnobSize = 32;

    static readonly Vector2 s_sliderSize = new(360, 48);
    static readonly Vector2 s_inputSize = new(400, 56);

    /// <summary>
    /// A row of tabs, the first one on, each its own button and so the kit's gap from the next. The group's
    /// <c>Changed</c> gives the index of the one chosen.
    /// </summary>
    public static SceneObject Tabs(out ToggleGroup group, params IEnumerable<string> keys) =>
        Row(Theme.Gap, keys.Select(Chip)).Named(nameof(Tabs)).Exclusive(out group);

    /// <summary>A row of radio buttons, the first one on.</summary>
    public static SceneObject Radios(out ToggleGroup group, params IEnumerable<string> keys) =>
        Row(Theme.Margin, keys.Select(Radio)).Named(nameof(Radios)).Exclusive(out group);

    /// <summary>Makes the toggles below the object exclude each other, and switches the first one on.</summary>
    public static SceneObject Exclusive(this SceneObject item, out ToggleGroup group)
    {
        group = item.Add<ToggleGroup>();
        foreach (var toggle in item.GetAllInChildren<Toggle>(includeInactive: true))
            toggle.Group = group;
        group.Toggles.FirstOrDefault()?.SetSilently(true);
        return item;
    }

    /// <summary>A toggle that lights up as a whole: a tab or a filter.</summary>
    public static SceneObject Chip(string key) =>
        Image(Skins.Tab)
            .Size(Theme.TabSize)
            .Row(
                Theme.SmallGap,
                Image(Skins.TabOn).Fill().As(out SceneObject mark),
                Caption(key).Named("Label").Tint(Theme.Foam)
            )
            .Padding(Theme.SmallGap, 4)
            .Toggles(key, mark);

    public static SceneObject Chip(out Toggle toggle, string key) => Chip(key).As(out toggle);

    public static SceneObject Checkbox(string key = "") =>
        Marked(key, Skins.Well, Skins.Frame, Icon(Glyph.Check, Theme.Margin, Theme.Glass));

    public static SceneObject Checkbox(out Toggle toggle, string key = "") => Checkbox(key).As(out toggle);

    public static SceneObject Radio(string key) =>
        Marked(key, Skins.PillWell, Skins.Ring, Image(Skins.Disc).Tint(Theme.Glass).Size(MarkBoxSize / 2));

    public static SceneObject Radio(out Toggle toggle, string key) => Radio(key).As(out toggle);

    public static SceneObject Slider(out Slider slider, float min = 0, float max = 1, bool wholeNumbers = false) =>
        Draft(nameof(Slider))
            .Size(s_sliderSize)
            .Wide()
            .CatchesTaps()
            .Children(
                Gauge(out Image fill)
                    .Dock(Anchor.Center, Theme.GaugeHeight, (KnobSize / 2, 0))
                    .Children(Image(Skins.Knob).Size(KnobSize).As(out SceneObject knob))
            )
            .With(out slider, bar =>
                (bar.Min, bar.Max, bar.WholeNumbers, bar.Fill, bar.Handle) = (min, max, wholeNumbers, fill, knob)
            )
            .Reacts(slider, zooms: false);

    public static SceneObject Input(out TextInput input, string placeholderKey = "", int maxLength = 0) =>
        Input(out input, placeholderKey, maxLength, counted: false);

    /// <summary>
    /// A text input that tells how much of its room is used as the text nears its limit, so that letters are never
    /// dropped without a word.
    /// </summary>
    public static SceneObject CountedInput(out TextInput input, string placeholderKey, int maxLength) =>
        Input(out input, placeholderKey, maxLength, counted: true);

    static SceneObject Input(out TextInput input, string placeholderKey, int maxLength, bool counted)
    {
        var caret = Box(Theme.Glass).Size(2, Theme.IconSize).At(Anchor.Left).Hidden();
        var area = Layer(
            Text(out var placeholder, placeholderKey).Tint(Theme.Mist.WithAlpha(0.6f)).Align(Anchor.Left).Fill(),
            Text(out var text).Align(Anchor.Left).Fill((4, 0)).Children(caret)
        );
        text.ShrinkToFit = false;
        var field = Image(Skins.Well)
            .Named(nameof(Input))
            .Size(s_inputSize)
            .Wide()
            .CatchesTaps()
            .Children(area.Fill(Theme.Gap, 0, Theme.Gap + (counted ? CountWidth : 0), 0).Clipped())
            .With(out input, box =>
                (box.Placeholder, box.Label, box.Caret, box.MaxLength) = (placeholder, text, caret, maxLength)
            )
            .Reacts(input, zooms: false);
        if (counted)
        {
            var box = input;
            field.Children(
                Note(out var count)
                    .OneLine()
                    .Align(Anchor.Right)
                    .Dock(Anchor.Right, CountWidth, (Theme.Gap, 0))
                    .With<LengthCount>(counter => (counter.Input, counter.Count) = (box, count))
            );
        }
        return field;
    }

    /// <summary>The room that a counted input keeps at its right for the count, such as "58/60".</summary>
    const float CountWidth = 72;

    /// <summary>Shows "58/60" in a counted input from the last fifth of its room on, in coral once it is full.</summary>
    sealed class LengthCount : Component
    {
        const float ShownFrom = 0.8f;

        public TextInput Input { get; set; } = null!;
        public CommonTextUI Count { get; set; } = null!;

        protected override void Created()
        {
            Input.Changed += Show;
            Show(Input.Text);
        }

        protected override void Destroyed() => Input.Changed -= Show;

        void Show(string text)
        {
            var (used, room) = (text.Length, Input.MaxLength);
            Count.Object.SetActive(room > 0 && used >= room * ShownFrom);
            Count.Text = MasterTextDataService.Instance.Format("COMMON_VALUE_SLASH", used, room);
            Count.Color = used >= room ? Theme.Coral : Theme.Mist;
        }
    }

    static SceneObject Marked(string key, Sprite skin, Sprite edge, SceneObject mark) =>
        Row(
                12,
                Image(skin).Size(MarkBoxSize).Children(Image(edge).Tint(Theme.Mist).Fill(), mark),
                Caption(key).Named("Label").Tint(Theme.Foam).OneLine()
            )
            .Padding(0, 4)
            .Hug()
            .Toggles(key, mark);

    static SceneObject Toggles(this SceneObject item, string key, SceneObject mark)
    {
        item.Named(key.Length > 0 ? key : nameof(Toggle)).CatchesTaps().With(out Toggle toggle);
        toggle.Mark = mark;
        toggle.Clicked += () => CommonButtonUI.PlaySound(CommonButtonUI.DefaultClickSeName);
        return item.Reacts(toggle, zooms: true);
    }

    static SceneObject Reacts(this SceneObject item, Control control, bool zooms) =>
        item.With<ControlLook>(look => (look.Control, look.Zooms) = (control, zooms));
}
