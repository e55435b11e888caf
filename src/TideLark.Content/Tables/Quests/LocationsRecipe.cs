namespace TideLark.Content;

/// <summary>The formations in which a wave starts. They fit every stage.</summary>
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

    public void Make(RecipeOutput output) =>
        output.Rows(Location(Wedge, WedgePlaces), Location(Staggered, StaggeredPlaces), Location(Escort, EscortPlaces));

    static MasterMapDataEntity Location(string id, (int X, int Z)[] enemies)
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
        (own.no_1_x, own.no_1_z) = Party(0);
        (own.no_2_x, own.no_2_z) = Party(1);
        (own.no_3_x, own.no_3_z) = Party(2);
        (own.no_4_x, own.no_4_z) = Party(3);
        (own.no_5_x, own.no_5_z) = Party(4);
        (enemy.no_1_x, enemy.no_1_z) = enemies[0];
        (enemy.no_2_x, enemy.no_2_z) = enemies[1];
        (enemy.no_3_x, enemy.no_3_z) = enemies[2];
        (enemy.no_4_x, enemy.no_4_z) = enemies[3];
        (enemy.no_5_x, enemy.no_5_z) = enemies[4];
        return row;

        static (int, int) Party(int slot) => (-WedgePlaces[slot].X, -WedgePlaces[slot].Z);
    }
}
