using System.Globalization;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Physics;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Rendering.Effects;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game19;

/// <summary>
/// One of the rooms round the hall: counts the people inside while the rooms are open, shows "count/N" over the
/// door and turns its floor mark green when the group is exactly right. Who is inside is followed the whole time,
/// so a room opened with people already standing in it counts them from the start and cannot count anyone out
/// twice.
/// </summary>
public sealed class G19_AreaMingle : Behaviour, ITriggerEnter, ITriggerExit
{
    public const string PlayerTag = "Player";
    public const string FriendTag = "Friend";
    /// <summary>Floor mark of a room that is off or holds the wrong number.</summary>
    public static readonly Color MarkIdle = new(1f, 1f, 1f, 1f);
    /// <summary>Floor mark of a room that holds exactly the group size.</summary>
    public static readonly Color MarkRight = new(0f, 1f, 0f, 1f);

    public TextLabel? areaTextMesh;
    public MeshRenderer? areaSpriteRenderer;

    /// <summary>Bots counted in the room.</summary>
    public readonly List<Character> _characters = new();
    public bool _hasPlayer;
    public int _count;
    public bool _active;

    // everyone standing in the room, counted or not
    readonly List<Character> _present = new();
    bool _playerPresent;

    static int GroupSize => G19_LevelManager.Instance?.GetNumInArea() ?? 0;

    /// <summary>Opens the room (counting whoever already stands in it) or closes it.</summary>
    public void ToggleText(bool isActive)
    {
        _active = isActive;
        _count = 0;
        _hasPlayer = false;
        _characters.Clear();
        if (!isActive)
        {
            if (areaTextMesh is not null) areaTextMesh.Text = "";
            SetMark(MarkIdle);
            return;
        }
        _present.RemoveAll(c => !c.IsAlive || !c.GameObject.ActiveInHierarchy || c.CheckState(CharacterState.Death));
        _characters.AddRange(_present);
        _hasPlayer = _playerPresent;
        _count = _characters.Count + (_hasPlayer ? 1 : 0);
        AreaUpdate();
    }

    public void OnTriggerEnter(Collider other)
    {
        var o = other.GameObject;
        if (o.CompareTag(PlayerTag))
        {
            if (_playerPresent) return;
            _playerPresent = true;
            if (!_active) return;
            _hasPlayer = true;
            _count++;
        }
        else if (o.CompareTag(FriendTag) && o.GetComponent<Character>() is { } c)
        {
            if (_present.Contains(c)) return;
            _present.Add(c);
            if (!_active) return;
            _characters.Add(c);
            _count++;
        }
        else return;
        AreaUpdate();
    }

    public void OnTriggerExit(Collider other)
    {
        var o = other.GameObject;
        if (o.CompareTag(PlayerTag))
        {
            if (!_playerPresent) return;
            _playerPresent = false;
            if (!_active || !_hasPlayer) return;
            _hasPlayer = false;
            _count--;
        }
        else if (o.CompareTag(FriendTag) && o.GetComponent<Character>() is { } c)
        {
            if (!_present.Remove(c)) return;
            if (!_active || !_characters.Remove(c)) return;
            _count--;
        }
        else return;
        AreaUpdate();
    }

    /// <summary>Shows the head count; green when it is exactly the group size.</summary>
    public void AreaUpdate()
    {
        if (_count < 0) return;
        int n = GroupSize;
        if (areaTextMesh is not null)
            areaTextMesh.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _count, n);
        SetMark(_count == n ? MarkRight : MarkIdle);
    }

    /// <summary>The room's verdict: which group danced, died, or decided the player's round.</summary>
    public AreaVerdict CheckArea()
    {
        int n = GroupSize;
        var verdict = AreaVerdict.Empty;
        if (_hasPlayer)
        {
            verdict = _count == n ? AreaVerdict.PlayerRight : AreaVerdict.PlayerWrong;
            if (verdict == AreaVerdict.PlayerRight) foreach (var c in _characters) c.Dance();
        }
        else if (_characters.Count > 0)
        {
            bool right = _count == n;
            verdict = right ? AreaVerdict.BotsRight : AreaVerdict.BotsWrong;
            foreach (var c in _characters)
            {
                if (right) c.Dance();
                else c.Death();
            }
        }
        _characters.Clear();
        return verdict;
    }

    void SetMark(Color color)
    {
        if (areaSpriteRenderer is not null) areaSpriteRenderer.ColorOverride = color;
    }

    /// <summary>Whether the player stands in this room (counted or not).</summary>
    public bool PlayerInside => _playerPresent;
}
