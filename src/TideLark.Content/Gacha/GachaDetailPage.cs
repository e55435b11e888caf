using System.Globalization;
using System.Net;

namespace TideLark.Content;

/// <summary>
/// A gacha's own page behind its banner's "i": what it promises, the guests it features, how long it is on offer and
/// what each draw costs and assures. The rates of each rarity are on the rates page.
/// </summary>
static class GachaDetailPage
{
    /// <summary>What a lot that assures a prize assures, by the lot's name.</summary>
    static readonly Dictionary<string, string> s_assured = new()
    {
        ["cards_rare"] = "one ★3 or better assured",
        ["cards_top"] = "one ★4 assured",
    };

    public static string PathOf(int gachaId) => string.Create(CultureInfo.InvariantCulture, $"/gacha/banner-{gachaId}");

    public static string Html(
        string name,
        Banner banner,
        MasterGachaStepDataEntity[] single,
        MasterGachaStepDataEntity[] multiple,
        bool ends
    )
    {
        MasterGachaStepDataEntity[] steps = [.. single, .. multiple];
        var html = $"<h1>{Encode(name)}</h1><p>{Encode(banner.Subtitle)}.</p>";
        html += steps.All(step => step.gacha_lot_table_id.StartsWith("medals", StringComparison.Ordinal))
            ? "<h2>Prizes</h2><p>Every draw brings a medal, of any rarity from ★1 to ★4.</p>"
            : $"<h2>Featured guests</h2><ul>{string.Concat(banner.Cards.Select(Featured))}</ul>";
        html += ends
            ? $"<h2>On offer</h2><p>Until its {Words(multiple.Length)} steps are drawn: each step can be drawn once.</p>"
            : "<h2>On offer</h2><p>Always.</p>";
        html +=
            $"<h2>Each draw</h2><ul>{string.Concat(Lines(single, ends))}{string.Concat(Lines(multiple, ends))}</ul>";
        return html;
    }

    static string Featured(CastCard card) =>
        $"<li>{new string('★', card.Rarity)} {Encode(card.Title)}: {Encode(card.Member.Name)}</li>";

    /// <summary>A sequence that does not end stays on its last step, which is drawn again and again.</summary>
    static IEnumerable<string> Lines(MasterGachaStepDataEntity[] steps, bool ends) =>
        steps.Select(
            (step, index) => $"<li><b>{Label(step, index, steps.Length, ends)}</b>: {Cost(step)}{Assured(step)}</li>"
        );

    static string Label(MasterGachaStepDataEntity drawn, int index, int count, bool ends)
    {
        var draw = string.Create(CultureInfo.InvariantCulture, $"Draw {drawn.draw_num}");
        if (count == 1)
            return draw;
        var step = string.Create(CultureInfo.InvariantCulture, $"step {index + 1}");
        return !ends && index == count - 1 ? $"{draw}, from {step}" : $"{draw}, {step}";
    }

    static string Cost(MasterGachaStepDataEntity step) =>
        step.IsFree
            ? "free"
            : string.Create(
                CultureInfo.InvariantCulture,
                $"{Encode(Catalogue.Item(step.item_id).Name)} x{step.item_num:N0}"
            );

    static string Assured(MasterGachaStepDataEntity step) =>
        step.defined_num > 0 && s_assured.TryGetValue(step.defined_gacha_lot_table_id, out var assured)
            ? ", " + assured
            : "";

    static string Words(int count) =>
        count switch
        {
            2 => "two",
            3 => "three",
            _ => count.ToString(CultureInfo.InvariantCulture),
        };

    static string Encode(string text) => WebUtility.HtmlEncode(text);
}
