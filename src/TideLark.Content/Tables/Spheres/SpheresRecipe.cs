namespace TideLark.Content;

/// <summary>Every sphere with its recipe, every shard, and the quests that drop them.</summary>
sealed class SpheresRecipe : IRecipe
{
    const int GoldStep = 100;

    /// <summary>The tiers below this go into the higher ones.</summary>
    const int FirstCompoundTier = 2;

    /// <summary>Of the eight sources that a row can name, each kind of quest gets its share.</summary>
    static readonly (QuestType Type, int Most)[] Sources =
    [
        (QuestType.Main, 4),
        (QuestType.SP, 2),
        (QuestType.Tower, 2),
    ];

    public void Make(RecipeOutput output)
    {
        var quests = QuestPlan.All.ToList();
        // A sphere that names a source counts as free to make, so only those without a recipe name theirs.
        foreach (var (index, sphere) in SphereKind.All.Index())
        {
            var row = Finished(sphere, index + 1);
            output.Rows(sphere.IsMade ? row : WithSources(row, quests));
        }
        output.Rows(SphereKind.All.Where(sphere => sphere.IsMade).Select(sphere => WithSources(Shard(sphere), quests)));
    }

    static MasterSphereDataEntity Finished(SphereKind sphere, int collectionNumber) =>
        new()
        {
            id = sphere.Id,
            category = (int)MasterSphereDataEntity.Category.Complete,
            color_type = Catalogue.SphereColors[sphere.Tier],
            icon = Catalogue.SphereIcon(Catalogue.SphereColors[sphere.Tier], sphere.Emblem),
            str_name = sphere.Name,
            str_desc = sphere.Description,
            collection_number = collectionNumber,
            card_level_border = sphere.CardLevel,
            status = sphere.Stats.ToBasic(),
            com = sphere.IsMade ? Materials(sphere) : new(),
        };

    static MasterSphereDataEntity Shard(SphereKind sphere) =>
        new()
        {
            id = sphere.ShardId,
            category = (int)MasterSphereDataEntity.Category.Piece,
            color_type = Catalogue.SphereColors[sphere.Tier],
            icon = Catalogue.SphereIcon(Catalogue.SphereColors[sphere.Tier], sphere.Emblem, isPiece: true),
            str_name = $"{sphere.Name} Shard",
            str_desc = $"Washed up by the night tide. Enough of them make a {sphere.Name}.",
        };

    // Materials keep to the sphere's own emblem, so the slots of a grade never compete for one.
    static Com Materials(SphereKind sphere)
    {
        var com = new Com
        {
            material_id_1 = sphere.ShardId,
            material_num_1 = 1 + sphere.Tier,
            money = GoldStep * (sphere.Tier + 1) * (sphere.Tier + 1),
        };
        if (sphere.Tier >= FirstCompoundTier)
            (com.material_id_2, com.material_num_2) = ((sphere with { Tier = sphere.Tier % FirstCompoundTier }).Id, 1);
        if (sphere.Tier == SphereKind.TopTier)
            (com.material_id_3, com.material_num_3) = ((sphere with { Tier = 0 }).Id, 1);
        return com;
    }

    static MasterSphereDataEntity WithSources(MasterSphereDataEntity row, List<QuestPlan> quests)
    {
        var dropping = quests.FindAll(quest =>
            quest.Drops.Any(drop => drop.Prize.Type == ItemType.Sphere && drop.Prize.Id == row.id)
        );
        var ids = new Queue<int>(
            Sources
                .SelectMany(source => dropping.Where(quest => quest.Type == source.Type).Take(source.Most))
                .Select(quest => quest.Id)
        );
        (row.drop_quest_id_1, row.drop_quest_id_2, row.drop_quest_id_3, row.drop_quest_id_4) = (
            Next(),
            Next(),
            Next(),
            Next()
        );
        (row.drop_quest_id_5, row.drop_quest_id_6, row.drop_quest_id_7, row.drop_quest_id_8) = (
            Next(),
            Next(),
            Next(),
            Next()
        );
        return row;

        int Next() => ids.TryDequeue(out var id) ? id : 0;
    }
}
