namespace TideLark.Engine;

/// <summary>A template's meshes as one binary glTF file.</summary>
// Pending: the model file reader and writer
static class MeshLibrary
{
    public static byte[] Write(List<Mesh> meshes) => throw new NotSupportedException();

    public static List<Mesh> Read(byte[] file) => throw new NotSupportedException();
}
