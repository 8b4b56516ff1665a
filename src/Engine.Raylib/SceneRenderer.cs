using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// Draws the main camera's view of the world: opaque meshes, then transparent ones from back to front, then
/// world text and particles. Everything is mirrored in Z on the way, as the window library's world is
/// right-handed and the engine's left-handed.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // rlgl's cull-face modes: engine front faces wind clockwise, which the library takes for back faces.
    private const int CULL_FACE_FRONT = 0;
    private const int CULL_FACE_BACK = 1;

    private readonly TextureCache _textures;
    private readonly MeshCache _meshes;
    private readonly LitShader _shader;
    private readonly WorldTextRenderer _texts;
    private readonly ParticleRenderer _particles;
    private readonly RlTexture _white;
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = [];
    private RlMaterial _material;

    public SceneRenderer(TextureCache textures, MeshCache meshes, FontSet fonts)
    {
        _textures = textures;
        _meshes = meshes;
        _shader = new LitShader();
        if (_shader.Shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error("The surface shader did not compile; surfaces are drawn without light", "Render");
        }
        _material = Rl.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _texts = new WorldTextRenderer(fonts);
        _particles = new ParticleRenderer();
    }

    public void Draw(World world, Rendering.Camera camera)
    {
        var list = RenderList.Of(world);
        var cameraPosition = camera.Transform.Position;
        var view = new Camera3D(
            RaylibConvert.ToGl(cameraPosition),
            RaylibConvert.ToGl(cameraPosition + camera.Transform.Forward),
            RaylibConvert.ToGl(camera.Transform.Up),
            camera.FieldOfView,
            CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Rl.BeginMode3D(view);
        Rlgl.SetCullFace(CULL_FACE_FRONT);

        _transparent.Clear();
        foreach (var renderer in list.MeshRenderers)
        {
            if (renderer.Material.Transparent)
            {
                _transparent.Add((renderer, Vector3.DistanceSquared(renderer.Transform.Position, cameraPosition)));
            }
            else
            {
                DrawMesh(renderer);
            }
        }
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (renderer, _) in _transparent)
        {
            DrawMesh(renderer);
        }

        // Glyphs and particles are flat quads seen from either side, blended over what is already drawn.
        Rlgl.DisableBackfaceCulling();
        _texts.Draw(list.TextMeshes, camera);
        _particles.Draw(list.ParticleSystems, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CULL_FACE_BACK);
        Rl.EndMode3D();
        Rlgl.SetClipPlanes(Rlgl.CULL_DISTANCE_NEAR, Rlgl.CULL_DISTANCE_FAR);
    }

    public unsafe void Dispose()
    {
        _particles.Dispose();
        // The material's maps point at textures owned elsewhere: free only the map array.
        Rl.MemFree(_material.Maps);
        _shader.Dispose();
    }

    private unsafe void DrawMesh(MeshRenderer renderer)
    {
        var material = renderer.Material;
        var color = material.Color;
        if (!material.Transparent)
        {
            color = color.WithAlpha(1f);
        }
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = material.MainTexture is { } texture ? _textures.Get(texture) : _white;
        map->Color = color.ToRaylib();
        _shader.SetSurface(material.TextureScale, material.TextureOffset, material.Unlit);
        Rl.DrawMesh(_meshes.Get(renderer.Mesh), _material, RaylibConvert.ToGlModel(renderer.Transform.LocalToWorldMatrix));
    }
}
