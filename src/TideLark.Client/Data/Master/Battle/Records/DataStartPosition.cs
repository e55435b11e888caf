namespace TideLark.Data.Master;

/// <summary>Where both sides and the supporters stand when a battle map starts.</summary>
public sealed class DataStartPosition
{
    public string PositionID { get; set; } = "";
    public int RoadWidth { get; set; }
    public int RoadDistance { get; set; }
    public DataPlaces? PlaceList { get; set; }
    public DataPlaces? SupportList { get; set; }

    public DataStartPosition Clone() => this.DeepCopy();

    /// <summary>The standing places of both sides.</summary>
    public sealed class DataPlaces
    {
        const int PlacesPerSide = 10;

        public DataPlace[] Player { get; } = CreateSide();
        public DataPlace[] Enemy { get; } = CreateSide();

        public DataPlaces Clone() => this.DeepCopy();

        static DataPlace[] CreateSide() => [.. Enumerable.Range(0, PlacesPerSide).Select(_ => new DataPlace())];
    }

    /// <summary>The ground coordinates of one standing place.</summary>
    public sealed class DataPlace
    {
        public int X { get; set; }
        public int Z { get; set; }
    }
}
