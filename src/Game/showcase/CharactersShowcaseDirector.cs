using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;

namespace LastStanding.Game.Showcase;

/// <summary>
/// Moves the characters showcase from station to station on a frame count (not on time), so a screenshot taken at
/// a given frame always shows the same station however fast the machine draws.
/// </summary>
public sealed class CharactersShowcaseDirector : Behaviour
{
    /// <summary>Frames each station stays on screen.</summary>
    public const int StationFrames = 150;

    public Camera? cam;
    readonly List<(string name, Action enter, Action? leave)> _stations = new();
    int _frame;
    int _current = -1;

    /// <summary>Adds a station: what to do when it comes on and when it goes.</summary>
    public void AddStation(string name, Action enter, Action? leave = null) => _stations.Add((name, enter, leave));

    /// <summary>Name of the station on screen.</summary>
    public string? CurrentStation => _current >= 0 ? _stations[_current].name : null;

    /// <summary>Puts the showcase camera at <paramref name="eye"/> looking at <paramref name="look"/>.</summary>
    public void Place(Vector3 eye, Vector3 look)
    {
        if (cam is null) return;
        cam.Transform.Position = eye;
        cam.Transform.LookAt(look);
    }

    protected override void Update()
    {
        if (_stations.Count == 0) return;
        int station = _frame / StationFrames % _stations.Count;
        _frame++;
        if (station == _current) return;
        if (_current >= 0) _stations[_current].leave?.Invoke();
        _current = station;
        _stations[station].enter();
    }
}
