/*
 * Runs WorldBuilder on two tiny recipes, First and Second, and inspects the folders it writes.
 * Build makes a new builder for each call, so only the Cache folder and the recipe object carry
 * over from one build to the next; First counts its runs, which shows whether the cache was used.
 * The damage tests spoil files between builds and compare hashes of the whole world before and
 * after. The last tests exercise TextsRecipe's reading of key and value lines without building
 * anything.
 */
using System.Security.Cryptography;
using TideLark.Assets;
using TideLark.Content;
using TideLark.Data.Master;
using TideLark.Engine;

namespace TideLark.Tests.Content;

/// <summary>The builder, on a few small recipes.</summary>
public sealed class WorldBuilderTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts with an empty cache and no
    /// worlds, and Dispose removes both.
    /// </summary>
    readonly DirectoryInfo m_temp = Directory.CreateTempSubdirectory("tidelark-builder");

    string Cache => Path.Combine(m_temp.FullName, "cache");

    public void Dispose() => m_temp.Delete(recursive: true);

    [Fact]
    public void Rows_pictures_and_texts_of_several_recipes_are_merged_and_listed()
    {
        var world = Build("world", new First(), new Second());

        // Rows keep the order of the recipes and of the rows within them: 2 and 1 from First, then
        // 3 from Second, not sorted by id.
        Assert.Equal([2, 1, 3], world.Table<MasterItemData>().Datas.ConvertAll(row => row.id));
        Assert.Empty(world.Table<MasterSphereData>());
        Assert.Contains("Ahoy", File.ReadAllText(Path.Combine(world.BuiltIn, "text.json")));
        Assert.Equal("Ahoy", Assert.Single(world.Table<MasterTextData>()).text);

        var listed = world.Table<MasterResourceData>().Datas;
        // Both icons share the bundle single_icon/icon/item, so two pictures give one row there.
        // The movie leads although the second recipe makes it: the rows stand in order of name.
        Assert.Equal(
            ["Movie/Late.usm 2", "single_icon/icon/item 1", "single_icon/single_icon 1"],
            listed.ConvertAll(row => $"{row.n} {row.d}")
        );
        Assert.All(listed, row => Assert.Equal(row.l, new FileInfo(Path.Combine(world.Assets, row.p)).Length));
        // The comparison is byte for byte, so the bundle must hold both recipes' pictures in
        // recipe order and be written the same way each time.
        var both = new BundleWriter().AddPicture("first", Dot(Color.Red)).AddPicture("second", Dot(Color.Blue));
        Assert.Equal(both.ToBytes(), File.ReadAllBytes(Path.Combine(world.Assets, "single_icon/icon/item")));
    }

    [Fact]
    public void A_cached_recipe_runs_again_only_when_its_output_is_lost()
    {
        // One recipe object serves all three builds, so Runs adds up. The tuple is evaluated from
        // left to right, so Runs is read after the build beside it.
        var recipe = new First();
        var version = Build("one", recipe).DataVersion;
        Assert.Equal((version, 1), (Build("two", recipe).DataVersion, recipe.Runs));

        Directory.Delete(Path.Combine(Cache, "blobs"), recursive: true);
        Assert.Equal((version, 2), (Build("three", recipe).DataVersion, recipe.Runs));
    }

    [Fact]
    public void A_cached_recipe_runs_again_when_the_fonts_of_the_lettering_change()
    {
        // The first build has null fonts, the second a new value and the third the same again,
        // hence two runs. First only floods a dot, yet it runs again.
        var recipe = new First();
        Build("one", recipe);
        Build("two", [recipe], "DejaVu Sans/400");
        Build("three", [recipe], "DejaVu Sans/400");
        Assert.Equal(2, recipe.Runs);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_recipe_whose_cached_output_was_damaged_runs_again_and_the_world_comes_out_whole(Damage damage)
    {
        var recipe = new First();
        var whole = Files(Build("one", recipe));
        // The second build must notice the damage and mend the cache too: were the blobs still
        // bad, the third would bring Runs to 3. Each build has its own world folder, so no earlier
        // file can hide a loss.
        Spoil(Directory.GetFiles(Path.Combine(Cache, "blobs")), damage);

        Assert.Equal(whole, Files(Build("two", recipe)));
        Assert.Equal(whole, Files(Build("three", recipe)));
        Assert.Equal(2, recipe.Runs);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_world_file_is_written_again_from_the_cache(Damage damage)
    {
        var recipe = new First();
        var world = Build("world", recipe);
        var whole = Files(world);
        // Here the cache stays whole, so the files must come back without a second run. Files
        // leaves out index.json, which is therefore not spoiled.
        Spoil(whole.Keys.Select(file => Path.Combine(world.Root, file)), damage);

        Assert.Equal(whole, Files(Build("world", recipe)));
        Assert.Equal(1, recipe.Runs);
    }

    public static TheoryData<Damage> Damages => [Damage.Halved, Damage.Zeroed, Damage.BitFlipped];

    public enum Damage
    {
        Halved,
        /// <summary>
        /// Keeps the file's length, as BitFlipped does, so comparing sizes alone would not reveal
        /// it.
        /// </summary>
        Zeroed,
        BitFlipped,
    }

    /// <summary>Spoils files as a failing disk or a stray program would, some time after they were written.</summary>
    static void Spoil(IEnumerable<string> files, Damage damage)
    {
        // The pause gives the spoiled files a later write time than the build gave them.
        Thread.Sleep(20);
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            // Flips one bit of the middle byte: 1, 2, 3 becomes 1, 18, 3. An empty file has no
            // such byte and would throw.
            if (damage == Damage.BitFlipped)
                bytes[bytes.Length / 2] ^= 0x10;
            File.WriteAllBytes(
                file,
                damage switch
                {
                    Damage.Halved => bytes[..(bytes.Length / 2)],
                    Damage.Zeroed => new byte[bytes.Length],
                    _ => bytes,
                }
            );
        }
    }

    /// <summary>The world's own files by path, with the hash of each.</summary>
    static Dictionary<string, string> Files(WorldFolder world) =>
        Directory
            .GetFiles(world.Root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(world.Root, file))
            .Where(file => file != "index.json")
            .ToDictionary(
                file => file,
                file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(world.Root, file))))
            );

    [Fact]
    public void A_rebuild_drops_what_is_no_longer_made_and_changes_the_versions()
    {
        var world = Build("world", new First(), new Second());
        // Both values are taken before the rebuild, since it writes to the same folder and this
        // world object then reads the new state.
        var (version, icons) = (world.DataVersion, IconsVersion());

        Build("world", new First());

        Assert.False(File.Exists(Path.Combine(world.Assets, "Movie/Late.usm")));
        Assert.NotEqual(version, world.DataVersion);
        Assert.NotEqual(icons, IconsVersion());
        string IconsVersion() => world.Table<MasterResourceData>().Find(row => row.n.EndsWith("item"))!.h;
    }

    [Fact]
    public void A_file_that_is_made_twice_stops_the_build()
    {
        // The two copies clash in all they make, so the test accepts any exception type and either
        // wording, inner exceptions included.
        var error = Assert.ThrowsAny<Exception>(() => Build("world", new Second(), new Second()));
        Assert.Matches("more than once|already holds", error.ToString());
    }

    [Theory]
    [InlineData("NAME = [{0}] {1}\n", "NAME = [{0}] {1}\n")]
    [InlineData("NAME = Name\n", "# Names\nOTHER = Other\nNAME = Another name\n")]
    public void A_key_written_twice_is_refused_with_both_files_named(string first, string second)
    {
        // ToList forces the reading to its end, so an error cannot stay hidden in a sequence that
        // nobody enumerates.
        var message = Assert
            .Throws<FormatException>(() => TextsRecipe.Read([("Gacha.txt", first), ("Party.txt", second)]).ToList())
            .Message;
        Assert.All(new[] { "NAME", "Gacha.txt", "Party.txt" }, word => Assert.Contains(word, message));
        Assert.Throws<FormatException>(() => TextsRecipe.Read([("Gacha.txt", first + first)]).ToList());
        Assert.Equal(2, TextsRecipe.Read([("Gacha.txt", first), ("Party.txt", "OTHER = Other\n")]).Count());
    }

    [Fact]
    public void Text_files_keep_breaks_and_equals_signs_and_refuse_a_line_without_a_key()
    {
        // The comment and the blank line give no row. Only the first equals sign separates key
        // from text, and the written backslash and n become a real line break.
        var row = Assert.Single(TextsRecipe.Parse("# Sums\n\nSUM = 1 + 1\\n= 2\n", "Sums.txt"));
        Assert.Equal(("SUM", "1 + 1\n= 2"), (row.id, row.text));
        Assert.Contains(
            "Sums.txt",
            Assert.Throws<FormatException>(() => TextsRecipe.Parse("stray", "Sums.txt").ToList()).Message
        );
    }

    static byte[] Dot(Color color) => Painting.Cutout(1, 1, pen => pen.Flood(color));

    WorldFolder Build(string name, params IRecipe[] recipes) => Build(name, recipes, fonts: null);

    WorldFolder Build(string name, IRecipe[] recipes, string? fonts)
    {
        var world = new WorldFolder(Path.Combine(m_temp.FullName, name));
        new WorldBuilder(Cache, fonts).Build(world, recipes);
        return world;
    }

    sealed class First : IRecipe
    {
        public int Runs { get; private set; }

        public void Make(RecipeOutput output)
        {
            Runs++;
            output.Rows(new MasterItemDataEntity { id = 2 }, new MasterItemDataEntity { id = 1 });
            output.Text("GREETING", "Ahoy");
            output.Picture(SpriteLoaderEx.ResourceType.Icon_Item, "first", Dot(Color.Red));
        }
    }

    sealed class Second : IRecipe
    {
        public void Make(RecipeOutput output)
        {
            output.Rows(new MasterItemDataEntity { id = 3 });
            output.Picture(SpriteLoaderEx.ResourceType.Icon_Item, "second", Dot(Color.Blue));
            output.Download("Movie/Late.usm", [1, 2, 3], DownloadClass.Required);
        }
    }
}
