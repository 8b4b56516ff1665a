using System.Numerics;
using Engine.Diagnostics;
using ImGuiNET;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the developer panel with Dear ImGui over the window: feeds it the mouse and the keys a number field needs,
/// and draws its triangles through raylib's immediate mode with the font atlas as a texture. The native library
/// loads only when the panel first opens (<see cref="TryCreate"/>).
/// </summary>
internal sealed unsafe class ImGuiLayer : IDisposable
{
    public const string WINDOW_TITLE = "Sandbelt debug";

    private static readonly (ImGuiKey Key, KeyboardKey Code)[] _keys =
    [
        (ImGuiKey.Backspace, KeyboardKey.Backspace),
        (ImGuiKey.Delete, KeyboardKey.Delete),
        (ImGuiKey.Enter, KeyboardKey.Enter),
        (ImGuiKey.LeftArrow, KeyboardKey.Left),
        (ImGuiKey.RightArrow, KeyboardKey.Right),
        (ImGuiKey.Tab, KeyboardKey.Tab),
        (ImGuiKey.Home, KeyboardKey.Home),
        (ImGuiKey.End, KeyboardKey.End),
    ];

    private readonly IntPtr _context;
    private readonly Texture2D _font;
    private readonly Gui _gui = new();

    private ImGuiLayer()
    {
        _context = ImGui.CreateContext();
        ImGui.SetCurrentContext(_context);
        ImGui.StyleColorsDark();
        var io = ImGui.GetIO();
        io.Fonts.AddFontDefault();
        io.Fonts.GetTexDataAsRGBA32(out byte* pixels, out var width, out var height, out _);
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _font = Rl.LoadTextureFromImage(image);
        io.Fonts.SetTexID(new IntPtr(_font.Id));
        io.Fonts.ClearTexData();
    }

    /// <summary>True when the panel is under the pointer: a press there is the panel's, not the game's.</summary>
    public bool WantsPointer { get; private set; }

    /// <summary>The layer, or null with the reason when the native library cannot be loaded here.</summary>
    public static ImGuiLayer? TryCreate(out string? reason)
    {
        try
        {
            reason = null;
            return new ImGuiLayer();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>Draws one frame of the panel; closing its window closes the overlay.</summary>
    public void Draw(DebugOverlay overlay, float deltaSeconds)
    {
        ImGui.SetCurrentContext(_context);
        var io = ImGui.GetIO();
        io.DisplaySize = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        io.DeltaTime = Math.Max(deltaSeconds, 1e-4f);
        var mouse = Rl.GetMousePosition();
        io.AddMousePosEvent(mouse.X, mouse.Y);
        io.AddMouseButtonEvent(0, Rl.IsMouseButtonDown(MouseButton.Left));
        io.AddMouseWheelEvent(0f, Rl.GetMouseWheelMove());
        foreach (var (key, code) in _keys)
        {
            io.AddKeyEvent(key, Rl.IsKeyDown(code));
        }
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            io.AddInputCharacter((uint)c);
        }

        ImGui.NewFrame();
        ImGui.SetNextWindowPos(new Vector2(8f, 8f), ImGuiCond.FirstUseEver);
        ImGui.SetNextWindowSize(new Vector2(320f, 460f), ImGuiCond.FirstUseEver);
        var open = true;
        if (ImGui.Begin(WINDOW_TITLE, ref open))
        {
            overlay.Content?.Invoke(_gui);
        }
        ImGui.End();
        ImGui.Render();
        WantsPointer = io.WantCaptureMouse;
        Render(ImGui.GetDrawData());
        if (!open)
        {
            overlay.Toggle();
            WantsPointer = false;
        }
    }

    public void Dispose()
    {
        Rl.UnloadTexture(_font);
        ImGui.DestroyContext(_context);
    }

    private static void Render(ImDrawDataPtr data)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdListsRange[n];
            for (var c = 0; c < list.CmdBuffer.Size; c++)
            {
                var cmd = list.CmdBuffer[c];
                var clip = cmd.ClipRect;
                Rl.BeginScissorMode(
                    (int)clip.X, (int)clip.Y, Math.Max(0, (int)(clip.Z - clip.X)), Math.Max(0, (int)(clip.W - clip.Y)));
                Triangles(list, cmd);
                Rlgl.DrawRenderBatchActive();
                Rl.EndScissorMode();
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static void Triangles(ImDrawListPtr list, ImDrawCmdPtr cmd)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture((uint)cmd.TextureId);
        for (var i = 0; i + 2 < cmd.ElemCount; i += 3)
        {
            // A full batch is drawn and a new one begun, keeping the texture.
            if (Rlgl.CheckRenderBatchLimit(3))
            {
                Rlgl.Begin(DrawMode.Triangles);
                Rlgl.SetTexture((uint)cmd.TextureId);
            }
            for (var k = 0; k < 3; k++)
            {
                var vertex = list.VtxBuffer[(int)(list.IdxBuffer[(int)(cmd.IdxOffset + i + k)] + cmd.VtxOffset)];
                var colour = vertex.col;
                Rlgl.Color4ub((byte)colour, (byte)(colour >> 8), (byte)(colour >> 16), (byte)(colour >> 24));
                Rlgl.TexCoord2f(vertex.uv.X, vertex.uv.Y);
                Rlgl.Vertex2f(vertex.pos.X, vertex.pos.Y);
            }
        }
        Rlgl.End();
    }

    // The panel's widgets as Dear ImGui draws them.
    private sealed class Gui : IDebugGui
    {
        public bool Section(string title) => ImGui.CollapsingHeader(title, ImGuiTreeNodeFlags.DefaultOpen);

        public void Text(string text) => ImGui.TextUnformatted(text);

        public bool Button(string label) => ImGui.Button(label);

        public void SameLine() => ImGui.SameLine();

        public bool Checkbox(string label, ref bool value) => ImGui.Checkbox(label, ref value);

        public bool InputInt(string label, ref int value) => ImGui.InputInt(label, ref value);
    }
}
