using System.Text.Json.Nodes;

namespace TideLark.Engine;

/// <summary>An object tree as a bundle stores it: objects parent first, and what they refer to by index.</summary>
/// <param name="MeshFile">A binary glTF file of the meshes, if there are any.</param>
sealed record StoredTemplate(
    List<StoredObject> Objects,
    List<StoredMaterial> Materials,
    List<Clip> Clips,
    string? MeshFile
);

/// <summary>One object of a stored tree.</summary>
sealed record StoredObject(
    string Name,
    int Parent,
    bool Active,
    string Tag,
    int Layer,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Scale,
    StoredRect? Rect,
    List<StoredComponent> Components
);

/// <summary>An object's rectangle.</summary>
sealed record StoredRect(
    Vector2 AnchorMin,
    Vector2 AnchorMax,
    Vector2 Pivot,
    Vector2 AnchoredPosition,
    Vector2 SizeDelta
);

/// <summary>A component's class, and the settings in which it differs from a new one.</summary>
sealed record StoredComponent(string Type, JsonObject Settings);

/// <summary>Points at an object of the same tree, or at one of its components.</summary>
sealed record StoredReference(int Object, int? Component);
