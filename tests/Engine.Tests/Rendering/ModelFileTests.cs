/*
 * Sends a small model through ModelFile.Write and ModelFile.Read, compares what comes back with
 * what went in, then feeds the reader cut and altered bytes. Sample builds the whole model afresh
 * at each call, so the tests share no objects and two builds can be compared byte for byte. The
 * last test asks the picture decoder to refuse bad bytes too, but with null where the model reader
 * throws.
 */
namespace TideLark.Tests.Engine;

/// <summary>Models and pictures on their way through files.</summary>
public sealed class ModelFileTests
{
    static ModelFile Sample()
    {
        // Two pixels of four bytes each, red then blue, so the pixel read back at (1, 0) must be
        // blue.
        var face = new Texture(2, 1, [255, 0, 0, 255, 0, 0, 255, 255]) { Wrap = TextureWrap.Repeat };
        var material = new Material(Shaders.Scroll, "sea") { MainTexture = face }.Set(Material.ScrollXKey, 0.25f);
        var root = new MeshBuilder().Paint(Color.Yellow).At(new(1, 2, 3)).Box(1, 2, 3).ToObject("Root", material);
        var joint = new MeshBuilder().Quad(1, 1).ToObject("Joint", material, root);
        var middle = new MeshBuilder().Paint(Color.Green).Floor(3, 1).ToMesh("Joint");
        middle.Far = new MeshBuilder().Paint(Color.Red).Floor(2, 1).ToMesh("Joint");
        // The joint's quad leads to the 3 by 1 floor and that to the 2 by 1 floor, so the reader
        // has a chain of two steps to rebuild.
        joint.Require<MeshRenderer>().Mesh!.Far = middle;
        (joint.LocalPosition, joint.LocalEulerAngles, joint.Layer) = (
            new(1, 2, 3),
            new(10, 20, 30),
            Layers.Named("Player")
        );
        joint.SetActive(false);
        SceneObject.Draft("Marker").SetParent(root);
        return new(root, [new("Wave", [new(joint, ModelChannel.Position, [(0, default), (1, new(1, 2, 3, 0))])])]);
    }

    [Fact]
    public void A_model_comes_back_as_it_was_written()
    {
        var written = Sample();
        var read = ModelFile.Read(written.Write());

        // Two separate builds, one of them written for the second time, must give the same bytes.
        Assert.Equal(Sample().Write(), written.Write());
        Assert.Equal(["Root", "Joint", "Marker"], read.Root.SelfAndDescendants().Select(item => item.Name));
        var joint = read.Root.Children[0];
        Assert.Equal(
            (new Vector3(1, 2, 3), false, Layers.Named("Player")),
            (joint.LocalPosition, joint.ActiveSelf, joint.Layer)
        );
        Assert.Equal(20, joint.LocalEulerAngles.Y, tolerance: 0.01f);

        var (before, after) = (written.Root.Require<MeshRenderer>(), read.Root.Require<MeshRenderer>());
        Assert.Equal(before.Mesh!.Vertices, after.Mesh!.Vertices);
        Assert.Equal(before.Mesh.Indices, after.Mesh.Indices);
        Assert.Null(after.Mesh.Far);
        var (farBefore, farAfter) = (
            written.Root.Children[0].Require<MeshRenderer>().Mesh!.Far!,
            joint.Require<MeshRenderer>().Mesh!.Far!
        );
        // The middle mesh, then its far one, and no further.
        for (var level = 0; level < 2; level++, (farBefore, farAfter) = (farBefore.Far!, farAfter.Far!))
        {
            Assert.Equal(farBefore.Vertices, farAfter.Vertices);
            Assert.Equal(farBefore.Indices, farAfter.Indices);
        }
        Assert.Null(farAfter);
        var material = after.SharedMaterial!;
        // One material went in under both renderers, so one must come out, not two equal ones.
        Assert.Same(material, joint.Require<MeshRenderer>().SharedMaterial);
        Assert.Equal(
            ("sea", Shaders.Scroll, 0.25f),
            (material.Name, material.Shader, material.GetFloat(Material.ScrollXKey))
        );
        Assert.Equal(
            (Color.Blue, TextureWrap.Repeat),
            (material.MainTexture!.GetPixel(1, 0), material.MainTexture.Wrap)
        );

        var track = Assert.Single(Assert.Single(read.Clips).Tracks);
        Assert.Same(joint, track.Target);
        Assert.Equal(written.Clips[0].Tracks[0].Keys, track.Keys);
    }

    [Fact]
    public void Damage_to_a_model_is_reported_as_bad_data_or_does_no_harm()
    {
        var file = Sample().Write();
        for (var at = 0; at < file.Length; at += 13)
        {
            // The offset stays below the length, so this is a shorter file, empty at first.
            Assert.Throws<InvalidDataException>(() => ModelFile.Read(file[..at]));
            var garbled = file.ToArray();
            // Flipping two bits changes the byte whatever it held: 0 becomes 5, and 5 becomes 0.
            // The result may still be readable, hence the two outcomes allowed below.
            garbled[at] ^= 5;
            Assert.True(Record.Exception(() => ModelFile.Read(garbled)) is null or InvalidDataException);
        }
    }

    [Fact]
    public void Bytes_that_are_no_picture_are_refused() =>
        Assert.All(new byte[][] { [], [1, 2, 3], new Texture(4, 4).Encode()[..20] }, bytes =>
            Assert.Null(Texture.TryDecode(bytes))
        );
}
