/*
 * Writes a sample bundle, reads it back and checks that assets, templates, references and clips
 * survive, and that bad input is turned down. Sample builds the bytes most tests start from, and
 * its figures are the ones they expect back. Bundle.Read gives a bundle straight away, while
 * Bundle.Open gives a Loading that is finished by a later World.Step. Restated forges sizes inside
 * a finished file for the memory test, and Wiring carries the references that a template has to
 * keep.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace TideLark.Tests.Engine;

/// <summary>Assets and templates on their way through bundles.</summary>
public sealed class BundleTests : MediaTest
{
    static byte[] Sample()
    {
        // Two pixels, red then blue. The sprite below takes only the blue one, and at density 2
        // its single pixel measures 0.5 units.
        var picture = new Texture(2, 1, [255, 0, 0, 255, 0, 0, 255, 255]);
        var material = new Material(Shaders.Toon) { MainTexture = picture }.Set(Material.ColorKey, Color.Red);
        var sprite = new Sprite(picture, new Rect(1, 0, 1, 1), density: 2);

        var root = new MeshBuilder().Box(1, 2, 3).ToObject("Lamp", material);
        // Shares the root's material, so that reading can be checked to give one material and not
        // two.
        var flame = new MeshBuilder().Sphere(1).ToObject("Flame", material, root);
        flame.LocalPosition = new(0, 2, 0);
        flame.Add<ParticleEmitter>(sparks =>
            (sparks.Size, sparks.EndColor, sparks.Texture, sparks.Enabled) = ((1, 2), Color.Blue, picture, false)
        );
        var sign = SceneObject.Draft("Sign");
        sign.SetParent(root);
        sign.SetActive(false);
        sign.Rect.SizeDelta = new(30, 40);
        // Covers two kinds of reference inside the tree: a public list of objects, and a private
        // field marked Wired that points at a component.
        var wiring = root.Add<Wiring>(made => made.Joints = [flame]);
        wiring.Wire(sign.Add<Image>(image => image.Sprite = sprite));
        root.Add<Camera>().FieldOfView = 20;
        root.Add<BloomEffect>();
        root.Add<BoxCollider>().Size = new(4);
        root.Add<Animator>()
            .Add(new Clip("Burn").Eased(Ease.InQuad).Move("Flame", (0, 0, 0), (1, 4, 0)).EventAtEnd("End").Looping());

        return new BundleWriter()
            .AddSprite("icons/Flame.png", sprite)
            .AddText("story.json", "höhe")
            .AddData("rows", new Rows { list = [1, 2] })
            .AddMaterial("skin", material)
            .AddTemplate("lamp_prefab", root)
            .ToBytes();
    }

    [Fact]
    public void A_bundle_opens_in_a_later_frame_from_a_path_an_address_or_memory()
    {
        var path = Save("sample", Sample());
        Loading<Bundle>[] opens = [Bundle.Open("sample"), Bundle.Open("file://" + path), Bundle.Open(Sample())];
        // Even an open from memory must not finish within the call; callers can count on the
        // result arriving in a later frame.
        Assert.DoesNotContain(opens, open => open.IsDone);
        World.Step();

        // A second Sample gives the same bytes, so writing is repeatable, and opening has left the
        // file as it was.
        Assert.Equal(Sample(), File.ReadAllBytes(path));
        foreach (var bundle in opens.Select(open => open.Result!))
        {
            Assert.Equal(["icons/Flame.png", "story.json", "rows", "skin", "lamp_prefab"], bundle.AssetNames);
            // A name is matched without its folder, extension or case: "flame" finds
            // "icons/Flame.png".
            Assert.Equal(new Vector2(0.5f), bundle.Load<Sprite>("flame")!.Size);
            Assert.Equal(Color.Blue, bundle.Load<Texture>("icons/flame")!.GetPixel(1, 0));
            Assert.Equal("höhe", bundle.Load<string>("story.json"));
            Assert.Equal([1, 2], ((Rows)bundle.Load<DataAsset>("rows")!).list);
            Assert.Equal(Color.Red, bundle.Load<Material>("skin")!.GetColor(Material.ColorKey));
            // An entry of another kind gives null just as a missing one does.
            Assert.Null(bundle.Load<Texture>("story"));
            Assert.Null(bundle.Load<Texture>("absent"));
        }
    }

    [Fact]
    public void A_template_keeps_its_settings_references_and_clips()
    {
        var lamp = Bundle.Read(Sample()).Load<SceneObject>("lamp_prefab")!.Copy();
        var (flame, sign, wiring) = (lamp.Find("Flame")!, lamp.Find("Sign")!, lamp.Require<Wiring>());
        // The clip loops each second, so 1.5 s stands at its half. InQuad makes that 0.5 * 0.5 =
        // 0.25 of 4 units, which puts the flame at x = 1 above its rest height of 2. One lap has
        // ended, so Ends is 1.
        Run(1.5f);

        Assert.Equal(0, Vector3.Distance(new(1, 2, 0), flame.LocalPosition), tolerance: 0.001f);
        // The references must point at the copy's own objects, not at those of the template it was
        // copied from.
        Assert.Equal((1, flame, sign), (wiring.Ends, Assert.Single(wiring.Joints), wiring.Sign.Object));
        Assert.Equal((false, new Vector2(30, 40), 2), (sign.ActiveSelf, sign.Rect.Size, wiring.Sign.Sprite!.Density));
        var sparks = flame.Require<ParticleEmitter>();
        Assert.Equal((new Spread(1, 2), Color.Blue, false), (sparks.Size, sparks.EndColor, sparks.Enabled));
        var body = lamp.Require<MeshRenderer>();
        Assert.Equal(new Vector3(1, 2, 3), body.Mesh!.Bounds.Size);
        Assert.Same(body.SharedMaterial, flame.Require<MeshRenderer>().SharedMaterial);
        Assert.Same(body.SharedMaterial!.MainTexture, sparks.Texture);
        Assert.Equal((20, 4), (lamp.Require<Camera>().FieldOfView, lamp.Require<BoxCollider>().Size.X));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unloading_frees_textures_and_meshes_unless_they_are_kept(bool keep)
    {
        var bundle = Bundle.Read(Sample());
        // A texture released by its user must not be handed out again: the next load has to give a
        // live one, or the check for kept assets below would fail.
        bundle.Load<Texture>("flame")!.Release();
        var texture = bundle.Load<Texture>("flame")!;
        var mesh = bundle.Load<SceneObject>("lamp_prefab")!.Require<MeshRenderer>().Mesh!;
        bundle.Unload(keep);

        Assert.Equal((!keep, !keep), (texture.IsReleased, mesh.IsReleased));
        // Whether or not the loaded assets are kept, the bundle itself gives nothing more.
        Assert.Null(bundle.Load<Texture>("flame"));
    }

    [Fact]
    public void A_missing_or_damaged_bundle_ends_with_an_error()
    {
        Loading<Bundle>[] opens = [Bundle.Open("absent"), .. Damaged(Sample()).Select(Bundle.Open)];
        World.Step();
        // Failure is reported through the Loading, done with an error and no result, and not
        // thrown from the step.
        Assert.All(opens, open => Assert.True(open is { IsDone: true, Result: null, Error: not null }));
    }

    [Fact]
    public void A_file_whose_zip_lies_about_its_size_takes_no_more_memory_than_a_bound()
    {
        // 8 MiB of zeros pack into a small file. One copy claims 100 bytes and must yield just
        // those; the other claims nearly 2 GiB and must be refused.
        var bomb = new BundleWriter().AddBytes("bomb", new byte[8 << 20]).ToBytes();
        var (small, huge) = (
            Bundle.Read(Restated(bomb, "files/", 100)),
            Bundle.Read(Restated(bomb, "files/", 0x7FFF_FFC0))
        );
        // Counted only from here, after both bundles are read, so that the 1 MiB bound covers the
        // loads alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(100, small.Load<byte[]>("bomb")?.Length);
        Assert.Null(huge.Load<byte[]>("bomb"));
        Assert.Contains("too large", huge.LastError);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
    }

    /// <summary>The file with the sizes of the entries under a folder set to another, and sealed anew.</summary>
    static byte[] Restated(byte[] file, string folder, uint size)
    {
        // The local header and the central directory each give the size, at their own offsets.
        foreach (
            var (signature, sizeAt, nameLengthAt, nameAt) in new[]
            {
                (0x04034b50, 22, 26, 30),
                (0x02014b50, 24, 28, 46),
            }
        )
        {
            // Tries every offset for the signature instead of walking from entry to entry, so no
            // other length in the file has to be followed. The bound keeps the header's fixed
            // fields inside the array.
            for (var at = 0; at + nameAt < file.Length; at++)
            {
                if (BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at)) != signature)
                    continue;
                var name = Encoding.UTF8.GetString(
                    file,
                    at + nameAt,
                    BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at + nameLengthAt))
                );
                // Entries outside the folder keep their true sizes. The array is changed in place
                // and is also the one returned.
                if (name.StartsWith(folder, StringComparison.Ordinal))
                    BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(at + sizeAt), size);
            }
        }
        // The file ends in the SHA-256 of all that comes before, as 64 lowercase hex digits. It
        // has to be computed after the sizes are changed, or the file would be refused for its
        // seal before its sizes were ever tried.
        const int SealLength = 64;
        var seal = Convert.ToHexStringLower(SHA256.HashData(file.AsSpan(..^SealLength)));
        Encoding.ASCII.GetBytes(seal).CopyTo(file.AsSpan(^SealLength));
        return file;
    }

    [Fact]
    public void A_reference_out_of_the_tree_is_refused_when_writing()
    {
        var root = SceneObject.Draft();
        // The stranger has no place under the root, so a template could not carry it. The error
        // must name the component and member at fault.
        root.Add<Wiring>().Joints = [SceneObject.Draft("Stranger")];
        var refusal = Assert.Throws<NotSupportedException>(() => new BundleWriter().AddTemplate("root", root));
        Assert.Contains("Wiring.Joints", refusal.Message);
    }

    [Fact]
    public void A_manifest_gives_indirect_dependencies_once_even_in_a_ring()
    {
        var file = new BundleManifest()
            .Add("unit", "face", "shared")
            .Add("face", "shared")
            .Add("shared", "unit")
            .ToBytes();
        var manifest = Bundle.Read(file).Load<BundleManifest>("BundleManifest")!;
        // "unit" is reached again through "shared", yet the walk ends and leaves it out of its own
        // list. A bundle comes after those it needs: "shared" before "face".
        Assert.Equal(["shared", "face"], manifest.GetAllDependencies("unit"));
        Assert.Empty(manifest.GetAllDependencies("absent"));
    }

    sealed class Rows : DataAsset
    {
        public List<int> list = [];
    }

    sealed class Wiring : Component
    {
        public List<SceneObject> Joints = [];
        public int Ends;

        [Wired]
        Image m_sign = null!;

        public Image Sign => m_sign;

        public void Wire(Image sign) => m_sign = sign;

        /// <summary>
        /// Called by name from the end event of the sample's clip, so the count shows that events
        /// survive the bundle too.
        /// </summary>
        void End() => Ends++;
    }
}
