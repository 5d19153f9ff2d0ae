/*
 * Checks how a transform turns Euler angles into directions, combines poses down a parent chain
 * and caches the result. The tests create scene objects while a headless host is alive, write to
 * their transforms, and compare positions, directions or whole matrices with values worked out by
 * hand. One randomized test compares the cached matrices with a slow recomputation from local
 * matrices instead. Float results are compared within tolerances, through Near for vectors and
 * Close for matrices.
 */
using System.Numerics;
using Marksman.Engine;

namespace Marksman.Engine.Tests.Core;

/// <summary>
/// xUnit does not run classes of one named collection in parallel, which matters because the tests
/// here work against engine-wide state.
/// </summary>
[Collection("Statics")]
public class TransformTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own host
    /// and Dispose ends it.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The tolerance is an absolute distance, so it suits the small coordinates used here; large
    /// ones would need a wider value.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // yaw right
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]   // positive pitch looks down
    [InlineData(-45f, 0f, 0f, 0f, 0.70711f, 0.70711f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]    // roll leaves forward alone
    public void Euler_angles_turn_forward_as_the_game_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new SceneObject("o").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Roll_turns_right_into_up()
    {
        var t = new SceneObject("o").Transform;
        t.EulerAngles = new Vector3(0, 0, 90);
        Near(Vector3.UnitY, t.Right);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 181f, 5f)]
    [InlineData(89.9f, 45f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // Different angle triples can describe the same turn, so the round trip is judged on the
        // quaternions and not on x, y and z. The 89.9 case sits close to straight down, where yaw
        // and roll become hard to tell apart.
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // q and -q are the same rotation, hence the absolute value. A dot product of 0.99999
        // allows a difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{EulerMath.ToEuler(q)}");
    }

    [Fact]
    public void Children_follow_their_parent_and_points_transform_both_ways()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent.SceneObject).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // The parent's scale makes (0, 0, 1) into (0, 0, 2), its yaw turns that to (2, 0, 0), and
        // its position adds 10 to give x = 12.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        Near(new Vector3(12, 0, 0), parent.TransformPoint(new Vector3(0, 0, 1)));
        // Directions take the rotation but neither scale nor position: the result has length 1
        // although the parent is scaled by 2.
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, parent.InverseTransformDirection(Vector3.UnitX));
    }

    /// <summary>
    /// Random writes, reparentings and reads on a small tree: every cached world pose must equal the one composed
    /// from the local poses up the chain, and a transform's version must move whenever its world pose did.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Cached_world_poses_follow_every_change_up_the_chain(int seed)
    {
        // The fixed seed makes a failure repeatable, and the failure message names the seed and
        // step.
        var random = new Random(seed);
        var nodes = new List<Transform>();
        // A node takes its parent from the nodes before it, as random.Next(i) gives 0 to i - 1, so
        // the starting tree has no cycle.
        for (int i = 0; i < 8; i++)
            nodes.Add(new SceneObject($"n{i}", i == 0 ? null : nodes[random.Next(i)].SceneObject).Transform);
        var seen = nodes.ConvertAll(n => (n.Version, n.LocalToWorldMatrix));
        for (int step = 0; step < 400; step++)
        {
            var t = nodes[random.Next(nodes.Count)];
            switch (random.Next(5))
            {
                case 0: t.LocalPosition = new Vector3(random.Next(-5, 6), random.Next(-5, 6), random.Next(-5, 6)); break;
                case 1: t.LocalEulerAngles = new Vector3(random.Next(-90, 90), random.Next(360), random.Next(-90, 90)); break;
                // No factor can be zero, so the matrices stay invertible for world-space writes
                // further down the chain.
                case 2: t.LocalScale = new Vector3(1f + random.Next(3), 1f, 0.5f + random.Next(2)); break;
                case 3:
                    var parent = nodes[random.Next(nodes.Count)];
                    // SetParent throws when a node would end up below its own descendant, so such
                    // a draw is skipped and the step changes nothing.
                    if (!parent.IsChildOf(t)) t.SetParent(parent, keepWorldPose: random.Next(2) == 0);
                    break;
                default: t.Position = new Vector3(random.Next(-5, 6), 1f, 2f); break;
            }
            int read = random.Next(nodes.Count);
            for (int i = 0; i < nodes.Count; i++)
            {
                // One node is read in every step and the others with a chance of one in three.
                // Caches left unread therefore have to survive several writes before they are
                // checked.
                if (i != read && random.Next(3) != 0) continue;
                var n = nodes[i];
                var expected = Composed(n);
                var actual = n.LocalToWorldMatrix;
                Assert.True(Close(expected, actual), $"seed {seed} step {step}: {n.Name} world pose is stale");
                Near(expected.Translation, n.Position);
                // The comparison is with the last read of this node, not with the previous step. A
                // version that moves without a change of pose is accepted; a changed pose under
                // the old version is not.
                if (!Close(seen[i].LocalToWorldMatrix, actual)) Assert.NotEqual(seen[i].Version, n.Version);
                seen[i] = (n.Version, actual);
            }
        }
    }

    /// <summary>
    /// Uses local matrices alone, so a stale world cache cannot leak into the expected value.
    /// System.Numerics multiplies row vectors, which puts the local matrix on the left and the
    /// parent's on the right.
    /// </summary>
    static Matrix4x4 Composed(Transform t) => t.Parent == null ? t.LocalMatrix : t.LocalMatrix * Composed(t.Parent);

    static bool Close(Matrix4x4 a, Matrix4x4 b)
    {
        // The allowed error grows with the entry: 0.001 around zero, about 0.011 for an entry of
        // 10.
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-3f * (1f + MathF.Abs(a[r, c]))) return false;
        return true;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_only_when_asked(bool keep)
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(5, 1, 0);
        parent.EulerAngles = new Vector3(0, 45, 0);
        var t = new SceneObject("o").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.EulerAngles = new Vector3(0, 10, 0);

        t.SetParent(parent, keep);

        if (keep)
        {
            Near(new Vector3(1, 2, 3), t.Position);
            Near(new Vector3(0, 10, 0), t.EulerAngles, 1e-3f);
        }
        else
        {
            Near(new Vector3(1, 2, 3), t.LocalPosition);
            // Without keep the local values stay as they were, so the parent's yaw of 45 is added
            // to the object's own 10.
            Near(new Vector3(0, 55, 0), t.EulerAngles, 1e-3f);
        }
    }

    [Fact]
    public void LookAt_and_rotation_about_axes()
    {
        var t = new SceneObject("o").Transform;
        t.LookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, t.Forward);
        // A half turn about X would also face -Z but leave the object upside down; the check on Up
        // rules that out.
        Near(Vector3.UnitY, t.Up);

        t.Rotation = Quaternion.Identity;
        t.Rotate(new Vector3(0, 90, 0));
        // After the yaw, forward is +X. A pitch about the world X axis would leave it there, so
        // facing down proves that the object's own axis was used.
        t.Rotate(new Vector3(90, 0, 0), Space.Self);   // pitch about the turned own X
        Near(-Vector3.UnitY, t.Forward);

        t.Rotation = Quaternion.Identity;
        t.Position = new Vector3(1, 0, 0);
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);
        Near(new Vector3(0, 0, -1), t.Position);
    }

    [Fact]
    public void A_parent_cannot_become_its_own_child()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Find_by_path_and_components_up_and_down_the_tree()
    {
        var root = new SceneObject("root");
        var body = new SceneObject("Body", root);
        var head = new SceneObject("Head", body);
        var marker = root.AddComponent<Marker>();
        var deep = head.AddComponent<Marker>();

        Assert.Same(head.Transform, root.Transform.Find("Body/Head"));
        // Find follows the path from direct children, so a grandchild's bare name gives null,
        // while FindDeep searches the lower levels too.
        Assert.Null(root.Transform.Find("Head"));
        Assert.Same(head.Transform, root.Transform.FindDeep("Head"));
        Assert.Same(deep, head.GetComponentInParent<Marker>());
        // The search starts at the object itself and then climbs: head finds its own marker, while
        // body has none and gets root's.
        Assert.Same(marker, body.GetComponentInParent<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>());
        head.SetActive(false);
        Assert.Single(root.GetComponentsInChildren<Marker>());
        Assert.Equal(2, root.GetComponentsInChildren<Marker>(includeInactive: true).Count);
    }

    sealed class Marker : Behaviour
    {
    }
}
