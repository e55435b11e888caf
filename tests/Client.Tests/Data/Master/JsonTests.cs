/*
 * Pins how objects are turned into JSON and back under two settings: Stored, which fills in absent
 * records, and ForAnswers, which leaves them null. Small private types at the end supply the
 * awkward cases, such as inheritance, hidden members, defaults and a type that contains itself.
 * The last test runs the same round trip over the real master tables.
 */
using System.Text.Json;

namespace TideLark.Tests.Data;

/// <summary>The JSON mapping that tables, saves and answers share.</summary>
public sealed class JsonTests
{
    static readonly JsonSerializerByProduct Stored = new();

    [Fact]
    public void Public_fields_are_written_in_order_with_the_base_first()
    {
        var table = new Table
        {
            DataId = 9,
            datas =
            [
                new()
                {
                    id = 1,
                    big = ulong.MaxValue,
                    kind = QuestType.Tower,
                },
            ],
        };

        // DataId, the property Shown and the NonSerialized cache are left out, and the enum is
        // written as its number. Null members become an empty string, an empty record and an empty
        // list.
        Assert.Equal(
            """{"datas":[{"id":1,"big":18446744073709551615,"kind":3,"name":"","hit":{"hit_bonus":0,"avoid_bonus":0},"tags":[],"level":7}]}""",
            Stored.Serialize(table)
        );
        // For answers the null members are omitted instead, and accents and angle brackets stay
        // unescaped.
        Assert.Equal(
            """{"id":0,"big":0,"kind":0,"name":"Café <1>","level":7}""",
            JsonSerializerByProduct.ForAnswers.Serialize(new Row { name = "Café <1>" })
        );
    }

    [Fact]
    public void Reading_is_exact_and_ignores_unknown_keys_and_cipher_padding()
    {
        // The key ID matches id whatever its case. The big number is 2^53 + 1, which a detour
        // through double would round. The trailing NUL characters are what zero padding leaves
        // behind after decryption.
        var row = Stored.Deserialize<Table>(
            """{"datas":[{"ID":5,"extra":{"a":[1]},"big":9007199254740993,"hit":{"hit_bonus":2},"Shown":4,"cache":4}]}"""
                + "\0\0\0"
        )[0];

        // Level is missing from the text and keeps its initial 7, while Shown and cache stay 0
        // although the text names them.
        Assert.Equal(
            (0, 9007199254740993UL, 2, 7, 0, 0),
            (row.id, row.big, row.hit!.hit_bonus, row.level, row.Shown, row.cache)
        );
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"hit":null,"tags":null}""")]
    public void An_absent_record_is_filled_in_when_stored_and_stays_null_in_answers(string json)
    {
        Assert.True(Stored.Deserialize<Row>(json) is { hit: not null, tags: [] });
        Assert.True(JsonSerializerByProduct.ForAnswers.Deserialize<Row>(json) is { hit: null, tags: null });
    }

    /// <summary>
    /// Filling in next would create a Chain that needs its own next, and so on; it stays null and
    /// is not written.
    /// </summary>
    [Fact]
    public void A_record_that_contains_its_own_kind_does_not_grow_without_end() =>
        Assert.Equal("{}", Stored.Serialize(Stored.Deserialize<Chain>("{}")));

    /// <summary>
    /// The exact exception type matters: malformed content gives JsonException, while well-formed
    /// rows that break the table's own Validation, such as id -1, give ValidationFaildException.
    /// </summary>
    [Theory]
    [InlineData("", typeof(ArgumentException))]
    [InlineData("null", typeof(JsonException))]
    [InlineData("[]", typeof(JsonException))]
    [InlineData("""{"datas":[{"id":"x"}]}""", typeof(JsonException))]
    [InlineData("""{"datas":[{"id":1},null]}""", typeof(JsonException))]
    [InlineData("""{"datas":[{"id":-1}]}""", typeof(ValidationFaildException))]
    public void An_unusable_text_fails(string json, Type failure) =>
        Assert.Throws(failure, () => Stored.Deserialize<Table>(json));

    [Fact]
    public void Every_master_table_has_an_endpoint_and_reads_back_what_it_writes()
    {
        var files = URIMapper.Endpoints.Select(endpoint => endpoint.endpointPath).ToHashSet();
        foreach (var (file, type) in MasterTables.All)
        {
            Assert.Contains(file, files);
            // One empty row is enough: reading fills in the defaults, and a second pass over the
            // written text must change nothing.
            var written = Stored.Serialize(Stored.Deserialize("""{"datas":[{}]}""", type));
            Assert.Equal(written, Stored.Serialize(Stored.Deserialize(written, type)));
        }
    }

    /// <summary>
    /// Declares id in a base class so that the order of inherited fields can be seen in the output.
    /// </summary>
    class RowBase : EntityBase
    {
        public int id;
    }

    sealed class Row : RowBase
    {
        public ulong big;
        public QuestType kind;
        public string? name;
        public Hit? hit = null;
        public List<int>? tags = null;
        public int level = 7;

        [NonSerialized]
        public int cache = 0;

        public int Shown { get; set; }
    }

    sealed class Table : DataObjListBase<Row>
    {
        /// <summary>
        /// Rejects negative ids, which gives the failure test a text that parses but is not valid.
        /// </summary>
        public override bool Validation() => this.All(row => row.id >= 0);
    }

    sealed class Chain
    {
        public Chain? next = null;
    }
}
