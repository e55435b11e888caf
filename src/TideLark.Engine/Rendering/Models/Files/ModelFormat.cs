using System.Text.Json;
using System.Text.Json.Nodes;

namespace TideLark.Engine;

/// <summary>What a node carries beyond glTF.</summary>
sealed record NodeExtras(bool Active, string Layer, string Tag, bool Visible, int SortingLayer, int SortingOrder);

/// <summary>What a material carries beyond glTF.</summary>
sealed record MaterialExtras(
    string Shader,
    Vector2 Offset,
    Vector2 Scale,
    Dictionary<string, Vector4> Values,
    Dictionary<string, TextureExtras> Textures
);

/// <summary>One of a material's textures, by the number of its image.</summary>
sealed record TextureExtras(int Image, string Name, TextureWrap Wrap);

/// <summary>Converts between the engine's conventions and glTF's; each conversion is its own inverse.</summary>
static class ModelFormat
{
    public const string Position = "POSITION";
    public const string Normal = "NORMAL";
    public const string Uv = "TEXCOORD_0";
    public const string Color = "COLOR_0";
    public const string BaseColor = "BaseColor";

    static readonly JsonSerializerOptions s_json = new(JsonSerializerDefaults.Web) { IncludeFields = true };

    // glTF is right-handed, with +X to the left.
    public static Vector3 Mirror(Vector3 v) => v with { X = -v.X };

    public static Quaternion Mirror(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    public static Vector2 Flip(Vector2 uv) => uv with { Y = 1 - uv.Y };

    public static int[] Rewind(IEnumerable<int> indices) =>
        [.. indices.Chunk(3).SelectMany(triangle => new[] { triangle[0], triangle[2], triangle[1] })];

    public static JsonNode? Pack<T>(T extras) => JsonSerializer.SerializeToNode(extras, s_json);

    public static T? Unpack<T>(JsonNode? extras) => extras.Deserialize<T>(s_json);
}
