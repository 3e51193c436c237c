/*
 * Checks that path queries over the 30 × 20 house allocate no memory once the path object has been
 * used, and prints their average time without asserting it. WalkablePoints picks points that can
 * reach one another, and Sweep asks for a path between every ordered pair of them. The test sweeps
 * twice to warm up, once for the clock and once for the allocation count, with one path object
 * shared by all four sweeps.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Navigation;
using Xunit.Abstractions;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Navigation;

public class NavMeshQueryCostTests(ITestOutputHelper output)
{
    [Fact]
    public void House_paths_with_a_reused_path_allocate_nothing()
    {
        var mesh = NavMesh.Build(Plans.House());
        var points = WalkablePoints(mesh, 40);
        var path = new NavMeshPath();

        // The first queries may grow the path and the search queue to their working size.
        Sweep(mesh, points, path);
        Sweep(mesh, points, path);
        var started = Stopwatch.GetTimestamp();
        var queries = Sweep(mesh, points, path);
        var elapsed = Stopwatch.GetElapsedTime(started);
        var allocated = SteadyStateAllocations.Measure(() => Sweep(mesh, points, path), 1);

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{queries} house paths: {elapsed.TotalMilliseconds * 1000.0 / queries:F1} us each on average, {allocated} bytes"));
        Assert.Equal(0, allocated);
    }

    private static int Sweep(NavMeshData mesh, List<Vector3> points, NavMeshPath path)
    {
        var queries = 0;
        foreach (var a in points)
        {
            foreach (var b in points)
            {
                // 40 points give 40 × 40 = 1600 queries, including those from a point to itself.
                Assert.True(mesh.CalculatePath(a, b, NavMesh.AllAreas, path));
                queries++;
            }
        }

        return queries;
    }

    private static List<Vector3> WalkablePoints(NavMeshData mesh, int count)
    {
        // The fixed seed gives the same points on every run.
        var random = new Random(7);
        var points = new List<Vector3>();
        var path = new NavMeshPath();
        while (points.Count < count)
        {
            var p = new Vector3((float)random.NextDouble() * 30f, 0f, (float)random.NextDouble() * 20f);
            // Requiring a path to the living room drops points in the closed store room, which
            // would fail the assert in Sweep.
            if (mesh.HeightAt(p.X, p.Z).HasValue && mesh.CalculatePath(p, Plans.LivingRoom, NavMesh.AllAreas, path))
            {
                points.Add(p);
            }
        }

        return points;
    }
}
