using LastStanding.Engine.Physics;
using LastStanding.Engine.UI;
using Camera = LastStanding.Engine.Rendering.Camera;

namespace LastStanding.Game.Characters.Props;

/// <summary>An object of the 3D scene that can be tapped: a press whose ray from the pointer first hits its collider.</summary>
public sealed class ButtonCollider : Engine.Core.Behaviour
{
    public readonly UiEvent onClick = new();
    Collider? _col;

    protected override void Awake() => _col = GetComponent<Collider>();

    protected override void Update()
    {
        if (!Input.PointerDown || _col is null || Camera.Main is not { } cam) return;
        var ray = cam.ScreenPointToRay(Input.PointerPosition);
        if (Physics.Raycast(ray, out var hit) && hit.Collider == _col) onClick.Invoke();
    }
}
