using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Navigation;
using LastStanding.Engine.Tweens;
using static LastStanding.Engine.Tests.Physics.Fixtures;

namespace LastStanding.Engine.Tests.Navigation;

/// <summary>
/// A moved obstacle re-cuts only the columns around the obstacles whose pose changed. The surface must stay cell for
/// cell what a re-cut of every obstacle gives, including an obstacle that crept below the move threshold meanwhile.
/// </summary>
public class CarveTests
{
    /// <summary>
    /// Static carving crates over a floor, a door leaf swinging on its hinge, a crate sliding through the others, one
    /// creeping too slowly to pass the threshold, and one switched off and on.
    /// </summary>
    static List<string> Play(bool recarveEverywhere)
    {
        var host = new HeadlessHost();
        Floor(30f);
        var nav = host.World.GetService<NavMeshWorld>();
        nav.RecarveEverywhere = recarveEverywhere;
        nav.CellSize = 0.5f;
        nav.Bake(new Vector3(-15, -1, -15), new Vector3(15, 4, 15));
        GameObject Crate(string name, Vector3 at, Vector3 size)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            go.Transform.LocalScale = size;
            go.AddComponent<NavMeshObstacle>(o => o.Carve = true);
            return go;
        }
        for (int i = 0; i < 6; i++) Crate("Crate" + i, new Vector3(-10 + i * 4, 1, (i % 2) * 5 - 2), new Vector3(2, 2, 1.5f));
        var hinge = new GameObject("Hinge");
        hinge.Transform.Position = new Vector3(3, 0, 8);
        var leaf = Crate("Leaf", Vector3.Zero, new Vector3(2.4f, 2, 0.2f));
        leaf.Transform.SetParent(hinge.Transform, false);
        leaf.Transform.LocalPosition = new Vector3(1.2f, 1, 0);
        hinge.Transform.LocalRotateTo(new Vector3(0, -90, 0), 1f);
        var slider = Crate("Slider", new Vector3(-12, 1, 1), new Vector3(1, 2, 1));
        slider.Transform.MoveTo(new Vector3(12, 1, 1), 2f).SetEase(Ease.Linear);
        var creeper = Crate("Creeper", new Vector3(6, 1, -8), new Vector3(1, 2, 1));
        var blinker = Crate("Blinker", new Vector3(-4, 1, 9), new Vector3(1, 2, 1));

        var shots = new List<string>();
        int frame = 0;
        host.BeforeFrame += _ =>
        {
            frame++;
            creeper.Transform.Position += new Vector3(0.003f, 0, 0.002f);
            if (frame % 40 == 0) blinker.SetActive(!blinker.ActiveSelf);
        };
        for (int step = 0; step < 150; step++)
        {
            host.Step();
            // a query brings the cut up to date, as every path search does
            nav.SamplePosition(Vector3.Zero, out _, 1f);
            var carved = nav.CarvedCells!;
            var cells = new System.Text.StringBuilder(carved.Length);
            foreach (bool c in carved) cells.Append(c ? '#' : '.');
            shots.Add($"{nav.Version} {cells}");
        }
        return shots;
    }

    [Fact]
    public void CuttingAroundMovedObstaclesLeavesTheSurfaceOfAFullRecut()
    {
        var around = Play(recarveEverywhere: false);
        var everywhere = Play(recarveEverywhere: true);
        Assert.True(around[^1].Split(' ')[0] != around[0].Split(' ')[0], "the obstacles moved the surface");
        Assert.Equal(everywhere.Count, around.Count);
        for (int i = 0; i < around.Count; i++) Assert.True(everywhere[i] == around[i], $"frame {i + 1} differs");
    }
}
