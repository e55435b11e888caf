using Raylib_cs;

namespace TideLark.Graphics;

partial class GlDevice
{
    const float DefaultOutlineWidth = 0.02f;

    // Outlines stay between these widths, in pixels of a view this high, however near or far the mesh is.
    const float ThinnestOutline = 2;
    const float ThickestOutline = 4;
    const float OutlineViewHeight = 720;

    // The library's names for the two sides; it takes anticlockwise for the front, the engine clockwise.
    const int CullClockwise = 1;
    const int CullAnticlockwise = 0;

    public void Draw(Mesh mesh, Material material, in Matrix4x4 localToWorld, in SceneView view)
    {
        if (
            !Matrix4x4.Invert(localToWorld, out var inverse)
            || IsOutOfSight(mesh.Bounds, localToWorld * view.ViewProjection)
        )
            return;
        NeedDepth();
        var (vertices, shader) = (m_meshes[mesh], material.Shader);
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

        var width = material.Has(Material.OutlineWidthKey)
            ? material.GetFloat(Material.OutlineWidthKey)
            : DefaultOutlineWidth;
        if (!shader.Outlined || width <= 0)
            return;
        var projection = view.ViewProjection;
        var pixel = 2 / (OutlineViewHeight * new Vector3(projection.M12, projection.M22, projection.M32).Length());
        var swell = new Vector4(width, pixel * ThinnestOutline, pixel * ThickestOutline, 0);
        Place(Use(Glsl.Outline, material), localToWorld, inverse, view, swell);
        Rlgl.SetCullFace(mirrored ? CullAnticlockwise : CullClockwise);
        vertices.DrawAll();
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
