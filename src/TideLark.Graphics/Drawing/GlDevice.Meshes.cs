using Raylib_cs;

namespace TideLark.Graphics;

partial class GlDevice
{
    const float DefaultOutlineWidth = 0.02f;

    // An outline stands back from the eye by this many pixels of depth at its thinnest ink, and nearer by as many times
    // the square of the share of its width that the thinnest ink takes, so by the cube of the distance. Near, a lock's
    // line over the hair below it is drawn whole though the lock lies within a pixel or two of the hair, where a
    // stand-back falling only as the width cut the line wherever the gap dipped under it, in dashes; far, where the two
    // lie closer than a pixel can tell apart and the line would break into single dark specks, it is left out, as an
    // inner line is left out of a small drawing, while the edge against what lies well behind stays.
    const float OutlineStandBack = 4;

    // The library's names for the two sides; it takes anticlockwise for the front, the engine clockwise.
    const int CullClockwise = 1;
    const int CullAnticlockwise = 0;

    /// <summary>An outline put off until the solid meshes drawn after its mesh have been drawn.</summary>
    readonly record struct Outline(
        GlVertices Vertices,
        Material Material,
        Matrix4x4 Placement,
        Matrix4x4 Inverse,
        SceneView View,
        Vector4 Swell,
        bool Mirrored
    );

    readonly List<Outline> m_outlines = [];

    public void Draw(Mesh mesh, Material material, in Matrix4x4 localToWorld, in SceneView view)
    {
        var shader = material.Shader;
        if (!PutsOffOutline(shader))
            DrawOutlines();
        if (
            !Matrix4x4.Invert(localToWorld, out var inverse)
            || IsOutOfSight(mesh.Bounds, localToWorld * view.ViewProjection)
        )
            return;
        BeforeDrawing(m_target);
        NeedDepth();
        var vertices = m_meshes[mesh];
        var mirrored = localToWorld.GetDeterminant() < 0;
        var solid = shader.Surface != SurfaceKind.Transparent;
        SetBlending(shader.Surface != SurfaceKind.Opaque);
        SetDepth(test: true, write: solid);
        Rlgl.SetCullFace(mirrored ? CullClockwise : CullAnticlockwise);
        if (solid)
            Rlgl.EnableBackfaceCulling();
        else
            Rlgl.DisableBackfaceCulling();

        Place(Use(shader.Passes[0], material), localToWorld, inverse, view, Vector4.Zero);
        if (shader.Surface == SurfaceKind.Fading)
        {
            // Depth alone first, so that only the nearest surface is blended in.
            WriteColor(false);
            vertices.DrawAll();
            WriteColor(true);
        }
        vertices.DrawAll();

        // The width is the mesh's own, so that a model scaled up is inked as it is at its own size.
        var width =
            (material.Has(Material.OutlineWidthKey) ? material.GetFloat(Material.OutlineWidthKey) : DefaultOutlineWidth)
            * MathF.Cbrt(MathF.Abs(localToWorld.GetDeterminant()));
        if (!shader.Outlined || width <= 0)
            return;
        var projection = view.ViewProjection;
        var pixel = 2 / (view.InkHeight * new Vector3(projection.M12, projection.M22, projection.M32).Length());
        var swell = new Vector4(
            width,
            pixel * SceneView.ThinnestInk,
            pixel * SceneView.ThickestInk,
            OutlineStandBack * pixel
        );
        var outline = new Outline(vertices, material, localToWorld, inverse, view, swell, mirrored);
        if (PutsOffOutline(shader))
            m_outlines.Add(outline);
        else
            DrawOutline(outline);
    }

    /// <summary>
    /// Whether a mesh's outline waits for the solid meshes after it, so that they are drawn in a row and their
    /// outlines in another: the software driver's own work on the window's thread for each switch between the two
    /// programs cost more than drawing the outlines' triangles. Solid meshes hide one another by depth alone, so the
    /// pixels are those of drawing each outline after its mesh; a mesh that fades in blends and keeps its outline next
    /// to it.
    /// </summary>
    static bool PutsOffOutline(TideLark.Engine.Shader shader) =>
        shader is { Outlined: true, Surface: SurfaceKind.Opaque };

    /// <summary>Draws the outlines put off, as the next drawing other than of a solid outlined mesh must come after them.</summary>
    void DrawOutlines()
    {
        if (m_outlines.Count == 0)
            return;
        SetBlending(false);
        SetDepth(test: true, write: true);
        Rlgl.EnableBackfaceCulling();
        foreach (var outline in m_outlines)
            DrawOutline(outline);
        m_outlines.Clear();
    }

    void DrawOutline(in Outline outline)
    {
        Place(Use(Glsl.Outline, outline.Material), outline.Placement, outline.Inverse, outline.View, outline.Swell);
        Rlgl.SetCullFace(outline.Mirrored ? CullAnticlockwise : CullClockwise);
        outline.Vertices.DrawAll();
    }

    static void Place(GlProgram program, in Matrix4x4 model, in Matrix4x4 inverse, in SceneView view, Vector4 swell)
    {
        var light = view.Lighting;
        program.Set("uProjection", view.ViewProjection);
        program.Set("uModel", model);
        program.Set("uNormal", Matrix4x4.Transpose(inverse));
        program.Set("uEye", new Vector4(view.Eye, 1));
        program.Set("uSwell", swell);
        program.Set("uFogRange", new Vector4(light.FogStart, 1 / Math.Max(light.FogEnd - light.FogStart, 1), 0, 0));
        program.Set("_ToLight", new Vector4(light.ToLight, 0), ShaderUniformDataType.Vec3);
        program.Set("_LightColor", light.Light);
        program.Set("_ShadeColor", light.Shade);
        program.Set("_RimColor", light.Rim);
        program.Set("_FogColor", light.Fog);
    }

    static bool IsOutOfSight(Bounds bounds, in Matrix4x4 toClip)
    {
        var columns = Matrix4x4.Transpose(toClip);
        foreach (
            var plane in (ReadOnlySpan<Vector4>)
                [columns.W + columns.X, columns.W - columns.X, columns.W + columns.Y, columns.W - columns.Y]
        )
        {
            var normal = plane.AsVector3();
            if (Vector3.Dot(normal, bounds.Center) + plane.W + Vector3.Dot(Vector3.Abs(normal), bounds.Size / 2) < 0)
                return true;
        }
        return false;
    }
}
