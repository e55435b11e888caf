namespace TideLark.Engine;

/// <summary>A template's meshes as one binary glTF file, a node for each.</summary>
static class MeshLibrary
{
    public static byte[] Write(List<Mesh> meshes)
    {
        var root = SceneObject.Draft("Meshes");
        foreach (var mesh in meshes)
        {
            var node = SceneObject.Draft(mesh.Name);
            node.Add<MeshRenderer>().Mesh = mesh;
            node.SetParent(root);
        }
        return new ModelFile(root).Write();
    }

    // The format has no place for a mesh without triangles; its node comes back bare.
    public static List<Mesh> Read(byte[] file) =>
        [
            .. ModelFile
                .Read(file)
                .Root.Children.Select(node => node.Get<MeshRenderer>()?.Mesh ?? new Mesh([], [], node.Name)),
        ];
}
