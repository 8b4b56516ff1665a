using Engine.Core;
using Engine.Rendering;

namespace Gameplay;

/// <summary>The belt's "taken/available" label with its add-slot button; once every spot is in use it shows its full look.</summary>
public sealed class ConveyorBeltCounter : Component
{
    private const string COUNTER_FORMAT = "{0}/{1}";

    private IConveyorBelt? _listener;

    public TextMesh CounterText { get; set; } = null!;

    public WorldButton AddSlotButton { get; set; } = null!;

    /// <summary>Shown instead of the counter's plate and button when the belt has no spot left to add.</summary>
    public GameObject FullState { get; set; } = null!;

    public MeshRenderer MeshRenderer { get; set; } = null!;

    public void Init(IConveyorBelt listener, IGameLoop gameLoop)
    {
        _listener = listener;
        AddSlotButton.Init(listener, gameLoop);
        UpdateText(0);
        EnableFullState(false);
    }

    public void UpdateText(int occupiedSlots)
    {
        if (_listener is not null)
        {
            CounterText.Text = string.Format(COUNTER_FORMAT, occupiedSlots, _listener.GetActiveSlotsCount());
        }
    }

    public void EnableFullState(bool full)
    {
        FullState.SetActive(full);
        MeshRenderer.Enabled = !full;
        AddSlotButton.GameObject.SetActive(!full);
    }
}
