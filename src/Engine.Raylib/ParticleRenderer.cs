/*
 * Draws each particle as a camera-facing quad through raylib's immediate mode, with one small dot
 * texture made in the constructor and tinted by the particle's colour. Quads go out in the order
 * of the systems and their particles, with no sorting, and blending and depth state are left as
 * the caller set them. Construction needs an open window, as it uploads a texture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>Draws particles as soft round dots that face the camera.</summary>
internal sealed class ParticleRenderer : IDisposable
{
    private const int DOT_SIZE = 32;

    private readonly RlTexture _dot;

    public ParticleRenderer()
    {
        // White all the way out, only alpha falling, so blended edges keep the particle's colour instead of darkening.
        var image = Rl.GenImageGradientRadial(DOT_SIZE, DOT_SIZE, 0.55f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _dot = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    public void Draw(ReadOnlyListView<ParticleSystem> systems, Rendering.Camera camera)
    {
        // The camera's axes are in engine space; corners are built there and mirrored only in
        // Vertex.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.SetTexture(_dot.Id);
        foreach (var system in systems)
        {
            foreach (ref readonly var particle in system.Particles)
            {
                var half = system.SizeOf(particle) * 0.5f;
                var color = system.ColorOf(particle).ToRaylib();
                var p = particle.Position;
                // Makes room for four vertices before the quad begins, so a full batch is not
                // flushed halfway through it.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                // Corners run counter-clockwise on screen from the top left. With half = 0.5,
                // right = X and up = Y, the first is p + (-0.5, 0.5, 0).
                Vertex(0f, 0f, p + ((up - right) * half));
                Vertex(0f, 1f, p - ((up + right) * half));
                Vertex(1f, 1f, p + ((right - up) * half));
                Vertex(1f, 0f, p + ((up + right) * half));
                Rlgl.End();
            }
        }
        Rlgl.SetTexture(0);
    }

    public void Dispose() => Rl.UnloadTexture(_dot);

    private static void Vertex(float u, float v, Vector3 engine)
    {
        var gl = RaylibConvert.ToGl(engine);
        // The coordinate is set first because Vertex3f records the current one.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(gl.X, gl.Y, gl.Z);
    }
}
