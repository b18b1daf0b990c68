using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Game.Characters.LevelCam;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game04;

/// <summary>
/// One closed candy box. A press whose ray from the pointer first meets this box's tap target (on the boxes'
/// layer, so contestants and props in front never swallow the tap) chooses it: the level starts, the lid opens
/// and the camera moves over the box.
/// </summary>
public sealed class G4_CandyBox : Behaviour
{
    /// <summary>Layer the boxes' tap targets sit on; the pointer's ray looks at nothing else.</summary>
    public const int BoxLayer = 8;
    /// <summary>How far the pointer's ray reaches.</summary>
    public const float TapReach = 100f;

    public int _id;
    public GameObject? _boxObj;
    public Collider? _boxCollider;
    public Transform? TransCameraLockAt;
    public Transform? boxTransform;

    /// <summary>Switches the tap target on or off.</summary>
    public void ToggleTapTarget(bool isActive)
    {
        if (_boxCollider is not null) _boxCollider.Enabled = isActive;
    }

    protected override void Update()
    {
        if (_boxCollider is not { Enabled: true } || !Input.PointerDown) return;
        if (Camera.Main is not { } cam || UtilsKit.IsPointerOverUIElement()) return;
        var ray = cam.ScreenPointToRay(Input.PointerPosition);
        if (Physics.Raycast(ray, out var hit, TapReach, LayerMask.Of(BoxLayer), QueryTriggerInteraction.Collide) && hit.Collider == _boxCollider)
            Choose();
    }

    /// <summary>This box is chosen (tapped, or picked by keys): the level starts, the lid opens, the camera comes over.</summary>
    public void Choose()
    {
        if (_boxCollider is not { Enabled: true }) return;
        ToggleTapTarget(false);
        G4_LevelManager.Instance?.StartPeelCandy(_id);
        _boxObj?.GetComponent<Animator>()?.Play("G4_OpenBox");
        Invoke(() => G4_LevelManager.Instance?.BoxChoose(), G4_LevelManager.BoxOpenSeconds);
        AudioManager.Instance?.PlayChooseCakeBox();
        if (CamController.Instance is { } rig && TransCameraLockAt is not null) rig.SetTarget(TransCameraLockAt);
    }
}
