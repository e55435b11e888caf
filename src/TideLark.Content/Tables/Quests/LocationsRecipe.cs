namespace TideLark.Content;

/// <summary>
/// The formations in which a wave starts, each in two forms: the party in two wide files on an open stage, and in a
/// wedge where scenery hems the fight in.
/// </summary>
sealed class LocationsRecipe : IRecipe
{
    public const string Wedge = "road_wedge";
    public const string Staggered = "road_staggered";
    public const string Escort = "road_escort";

    const int RoadWidth = 1000;
    const int RoadLength = 1300;
    const int Night = 1;

    // Hundredths of a unit from the middle of the road; the party stands at negative Z. Places are cut to whole units
    // in battle, so neighbours keep two apart. The field camera sways round the enemy's first place, measuring its turn
    // from the line that joins the two first places: with both on the road's middle line, the sway ranges from the side
    // to over the party's shoulders, and never round behind the chimeras.
    static readonly (int X, int Z)[] WedgePlaces = [(0, 200), (-200, 300), (200, 300), (-100, 500), (100, 500)];
    static readonly (int X, int Z)[] StaggeredPlaces = [(0, 200), (-200, 300), (200, 400), (-300, 500), (0, 500)];
    static readonly (int X, int Z)[] EscortPlaces = [(0, 300), (-300, 300), (300, 300), (-200, 500), (200, 500)];

    // On an open stage the party's leader stands on the road's middle line, and the others in two files wide of it,
    // each member a step deeper than the one across from it: from every view of the field camera's sway, from beside
    // the party round to over its shoulders, the members stand apart across the picture rather than one behind another.
    static readonly (int X, int Z)[] FilePlaces = [(0, -200), (-300, -300), (300, -300), (-300, -500), (300, -600)];

    // Where scenery stands close, as the tower's lift and the arena's ring, the camera has no room to back off for a
    // party as wide as the files: there the party stands in the enemy's wedge, mirrored.
    static readonly (int X, int Z)[] HemmedPlaces = [.. WedgePlaces.Select(place => (-place.X, -place.Z))];

    const string HemmedSuffix = "_hemmed";

    public void Make(RecipeOutput output)
    {
        foreach (
            var (id, enemies) in (ReadOnlySpan<(string, (int X, int Z)[])>)
                [(Wedge, WedgePlaces), (Staggered, StaggeredPlaces), (Escort, EscortPlaces)]
        )
            output.Rows(Location(id, FilePlaces, enemies), Location(id + HemmedSuffix, HemmedPlaces, enemies));
    }

    /// <summary>The row of a formation as it stands on this stage.</summary>
    public static string On(string formation, BattleGround ground) =>
        ground == BattleGround.Tower || ground == BattleGround.Arena ? formation + HemmedSuffix : formation;

    static MasterMapDataEntity Location(string id, (int X, int Z)[] party, (int X, int Z)[] enemies)
    {
        var row = new MasterMapDataEntity
        {
            id = id,
            location_time = Night,
            width = RoadWidth,
            distance = RoadLength,
            friend = new()
            {
                front_x = 300,
                front_z = -200,
                middle_x = -300,
                middle_z = -400,
                back_x = 300,
                back_z = -500,
            },
        };
        var (own, enemy) = (row.own, row.enemy);
        (own.no_1_x, own.no_1_z) = party[0];
        (own.no_2_x, own.no_2_z) = party[1];
        (own.no_3_x, own.no_3_z) = party[2];
        (own.no_4_x, own.no_4_z) = party[3];
        (own.no_5_x, own.no_5_z) = party[4];
        (enemy.no_1_x, enemy.no_1_z) = enemies[0];
        (enemy.no_2_x, enemy.no_2_z) = enemies[1];
        (enemy.no_3_x, enemy.no_3_z) = enemies[2];
        (enemy.no_4_x, enemy.no_4_z) = enemies[3];
        (enemy.no_5_x, enemy.no_5_z) = enemies[4];
        return row;
    }
}
