using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Navigation;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Navigation;

/// <summary>
/// A goal walled off by a carve (a room behind a shut door) is answered from the cells the last failed search
/// reached, or, once the surface changed, from a fresh flood of them. Every path must be corner for corner what a
/// full search gives, from starts all over the yard, including ones a crate hides the nearest reachable cell from,
/// goals straight in front of the door, and while the door stands open.
/// </summary>
public class OutOfReachTests
{
    static List<string> Plan(bool searchInFull)
    {
        var host = new HeadlessHost();
        Floor(30f);
        // a room in the north: its walls and a doorway the door leaf carves shut
        Box("RoomWest", new Vector3(-4, 1, 10), new Vector3(0.5f, 2, 8.5f));
        Box("RoomEast", new Vector3(4, 1, 10), new Vector3(0.5f, 2, 8.5f));
        Box("RoomNorth", new Vector3(0, 1, 14), new Vector3(8.5f, 2, 0.5f));
        Box("RoomSouthWest", new Vector3(-2.6f, 1, 6), new Vector3(2.8f, 2, 0.5f));
        Box("RoomSouthEast", new Vector3(2.6f, 1, 6), new Vector3(2.8f, 2, 0.5f));
        Box("Crate", new Vector3(-6, 1, 0), new Vector3(3, 2, 2));
        var crate = new GameObject("Pushed");
        crate.Transform.Position = new Vector3(-6, 1, 0);
        crate.Transform.LocalScale = new Vector3(1, 2, 1);
        crate.AddComponent<NavMeshObstacle>(o => o.Carve = true);
        Box("Crate2", new Vector3(5, 1, -4), new Vector3(2, 2, 3));
        var door = new GameObject("Door");
        door.Transform.Position = new Vector3(0, 1, 6);
        door.Transform.LocalScale = new Vector3(2.4f, 2, 0.2f);
        door.AddComponent<NavMeshObstacle>(o => o.Carve = true);
        var nav = host.World.GetService<NavMeshWorld>();
        nav.SearchUnreachableInFull = searchInFull;
        nav.CellSize = 0.5f;
        nav.Bake(new Vector3(-15, -1, -15), new Vector3(15, 4, 15));

        var random = new Random(7);
        var path = new NavMeshPath();
        var answers = new List<string>();
        for (int i = 0; i < 400; i++)
        {
            // the door opens for a while now and then, and a crate is pushed about, so the reach goes stale
            if (i % 50 == 0) door.Transform.Position = new Vector3(i % 100 == 0 ? 0 : 3, 1, i % 100 == 0 ? 6 : 4);
            if (i % 30 == 15) crate.Transform.Position = new Vector3(-6 + (i % 60 == 15 ? 1 : 0), 1, 0);
            var from = new Vector3(random.Next(-28, 28) * 0.5f, 0, random.Next(-28, 10) * 0.5f);
            // mostly into the shut room, sometimes anywhere
            var to = i % 4 == 0
                ? new Vector3(random.Next(-28, 28) * 0.5f, 0, random.Next(-28, 28) * 0.5f)
                : new Vector3(random.Next(-7, 7) * 0.5f + 0.13f, 0, random.Next(14, 27) * 0.5f + 0.07f);
            bool ok = nav.CalculatePath(from, to, path);
            answers.Add($"{ok} {path.Status} {string.Join(" ", path.Corners)}");
        }
        return answers;
    }

    [Fact]
    public void GoalsWalledOffByACarveGetThePathsOfAFullSearch()
    {
        var shortcut = Plan(searchInFull: false);
        var full = Plan(searchInFull: true);
        Assert.Contains(full, a => a.Contains(nameof(NavMeshPathStatus.PathPartial)));
        for (int i = 0; i < full.Count; i++) Assert.True(full[i] == shortcut[i], $"query {i}: {full[i]} / {shortcut[i]}");
    }
}
