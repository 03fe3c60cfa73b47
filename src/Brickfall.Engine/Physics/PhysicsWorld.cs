using System.Numerics;

namespace Brickfall.Engine.Physics;

/// <summary>
/// Finds contacts after every physics step: each collider that moves (has a <see cref="Rigidbody2D"/>) is tested
/// against every other near it (a grid over the boxes the colliders swept since the last step finds those); a pair
/// that overlaps now, or whose path since the last step crossed (so a fast object cannot pass a thin one unseen), is
/// in contact. New pairs begin, lasting ones stay, vanished ones end; the callbacks reach
/// the components of both objects, each with a normal pointing towards itself.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly EngineHost host;
    private readonly List<Collider2D> colliders = new();
    private readonly HashSet<Collider2D> registered = new();
    private Dictionary<long, Pair> pairs = new();
    private Dictionary<long, Pair> spare = new();
    private readonly List<Pair> events = new();
    private readonly Stack<Pair> freePairs = new();
    private readonly ColliderGrid grid = new();
    private readonly List<int> near = new();
    private int nextId;
    private Shape[] shapes = new Shape[64];

    internal PhysicsWorld(EngineHost host) => this.host = host;

    /// <summary>Number of pairs in contact after the last step.</summary>
    public int ContactCount => pairs.Count;

    /// <summary>True once a component whose type handles <see cref="ITriggerHandler.OnTriggerStay"/> has come to life.</summary>
    internal bool HearsTriggerStays { get; private set; }

    private readonly Dictionary<Type, bool> staysByType = new();

    /// <summary>Notes a component that takes part in frames: one that handles lasting overlaps switches their reports on.</summary>
    internal void Met(Component c)
    {
        if (HearsTriggerStays || c is not ITriggerHandler) return;
        var type = c.GetType();
        if (!staysByType.TryGetValue(type, out var stays))
        {
            var map = type.GetInterfaceMap(typeof(ITriggerHandler));
            var i = Array.FindIndex(map.InterfaceMethods, m => m.Name == nameof(ITriggerHandler.OnTriggerStay));
            stays = i >= 0 && map.TargetMethods[i].DeclaringType != typeof(ITriggerHandler);
            staysByType[type] = stays;
        }
        HearsTriggerStays = stays;
    }

    /// <summary>Colliders taking part.</summary>
    public IReadOnlyList<Collider2D> Colliders => colliders;

    // A touching pair, kept from step to step (pairs that part are reused).
    private sealed class Pair
    {
        public Collider2D A = null!, B = null!;
        public ContactPoint2D Point;
        public bool Trigger;
        public int Phase; // 0 begin, 1 stay, 2 end
    }

    private struct Shape
    {
        public bool Circle;
        public Vector2 Center;
        public Vector2 Half;
        public float Radius;
        public Vector2 Previous;
        public bool HasPrevious;
    }

    internal void Add(Collider2D c)
    {
        if (c.Id == 0) c.Id = ++nextId;
        if (registered.Add(c)) colliders.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        if (registered.Remove(c)) colliders.RemoveSame(c);
    }

    /// <summary>Finds and reports the contacts of one step.</summary>
    internal void Step()
    {
        var n = colliders.Count;
        if (shapes.Length < n) shapes = new Shape[Math.Max(n, shapes.Length * 2)];
        grid.Clear(n);
        for (var i = 0; i < n; i++)
        {
            shapes[i] = ShapeOf(colliders[i]);
            grid.Add(i, SweptBox(in shapes[i]));
        }
        grid.Build();

        spare.Clear();
        var current = spare;
        for (var i = 0; i < n; i++)
        {
            var a = colliders[i];
            if (a.Body is null) continue;
            // Only colliders whose swept boxes share a grid cell can touch; tested in list order, as before the grid.
            grid.Near(i, SweptBox(in shapes[i]), near);
            foreach (var j in near)
            {
                var b = colliders[j];
                if (b.Body is not null && (j < i || b.Body == a.Body)) continue;
                if ((a.Meets & b.Layer) == 0 || (b.Meets & a.Layer) == 0) continue;
                if (Test(in shapes[i], in shapes[j], out var pointA, out var normalA))
                {
                    var key = Key(a, b);
                    if (current.ContainsKey(key)) continue;
                    var known = pairs.TryGetValue(key, out var pair);
                    if (!known) pair = freePairs.Count > 0 ? freePairs.Pop() : new Pair();
                    var point = new ContactPoint2D(pointA, normalA);
                    var trig = a.IsTrigger || b.IsTrigger;
                    pair!.Phase = known ? 1 : 0;
                    pair.A = a;
                    pair.B = b;
                    pair.Point = point;
                    pair.Trigger = trig;
                    current[key] = pair;
                }
            }
        }

        events.Clear();
        foreach (var p in current.Values) events.Add(p);
        foreach (var (key, p) in pairs)
            if (!current.ContainsKey(key))
            {
                p.Phase = 2;
                events.Add(p);
            }

        spare = pairs;
        pairs = current;

        for (var i = 0; i < n; i++)
        {
            colliders[i].PreviousCenter = shapes[i].Center;
            colliders[i].HasPrevious = true;
        }

        foreach (var p in events) Dispatch(p);
        foreach (var p in events)
            if (p.Phase == 2) freePairs.Push(p);
    }

    // The box a shape covered over the last step (its place then and now).
    private static (Vector2 Min, Vector2 Max) SweptBox(in Shape s)
    {
        var min = s.Center - s.Half;
        var max = s.Center + s.Half;
        if (s.HasPrevious)
        {
            min = Vector2.Min(min, s.Previous - s.Half);
            max = Vector2.Max(max, s.Previous + s.Half);
        }
        return (min, max);
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        var lo = Math.Min(a.Id, b.Id);
        var hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private void Dispatch(Pair p)
    {
        var trigger = p.A.IsTrigger || p.B.IsTrigger;
        // A lasting overlap is news only to a handler that listens for it (most only want enter and exit).
        if (trigger && p.Phase == 1 && !HearsTriggerStays) return;
        if (!trigger)
        {
            Send(p.A, p.B, new Contact2D(p.A, p.B, p.Point), p.Phase, trigger: false);
            Send(p.B, p.A, new Contact2D(p.B, p.A, p.Point with { Normal = -p.Point.Normal }), p.Phase, trigger: false);
            return;
        }
        Send(p.A, p.B, default, p.Phase, trigger);
        Send(p.B, p.A, default, p.Phase, trigger);
    }

    private void Send(Collider2D self, Collider2D other, in Contact2D contact, int phase, bool trigger)
    {
        if (!registered.Contains(self) || !self.IsAlive()) return;
        if (phase != 2 && !registered.Contains(other)) return;
        SendTo(self.GameObject, other, contact, phase, trigger);
        if (self.Body is not null && self.Body.GameObject != self.GameObject) SendTo(self.Body.GameObject, other, contact, phase, trigger);
    }

    private void SendTo(GameObject go, Collider2D other, in Contact2D contact, int phase, bool trigger)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.IsDestroyed || !comp.Enabled) continue;
            try
            {
                if (trigger)
                {
                    if (comp is not ITriggerHandler th) continue;
                    if (phase == 0) th.OnTriggerEnter(other);
                    else if (phase == 1) th.OnTriggerStay(other);
                    else th.OnTriggerExit(other);
                }
                else
                {
                    if (comp is not IContactHandler ch) continue;
                    if (phase == 0) ch.OnContactBegin(contact);
                    else if (phase == 1) ch.OnContactStay(contact);
                    else ch.OnContactEnd(contact);
                }
            }
            catch (Exception e)
            {
                host.ReportFault($"Contact handler of {comp}", e);
            }
        }
    }

    private static Shape ShapeOf(Collider2D c)
    {
        var s = new Shape { Center = c.WorldCenter, Previous = c.PreviousCenter, HasPrevious = c.HasPrevious };
        if (c is CircleCollider2D circle)
        {
            s.Circle = true;
            s.Radius = circle.WorldRadius;
            s.Half = new Vector2(s.Radius, s.Radius);
        }
        else if (c is BoxCollider2D box) s.Half = box.WorldHalfExtents;
        return s;
    }

    /// <summary>Contact of a (moving) against b: the point and the normal pointing towards a.</summary>
    private static bool Test(in Shape a, in Shape b, out Vector2 point, out Vector2 normal)
    {
        var overlapping = Overlap(a, a.Center, b, b.Center, out point, out normal);
        if (!a.HasPrevious) return overlapping;
        // Sweep a's path relative to b since the last step: it finds contacts a fast object would skip, and gives
        // a fresh deep overlap the face it came in through.
        var bMove = b.HasPrevious ? b.Center - b.Previous : Vector2.Zero;
        var from = a.Previous + bMove;
        var to = a.Center;
        if (from == to) return overlapping;
        if (overlapping && Overlap(a, from, b, b.Center, out _, out _)) return true;
        if (a.Circle != b.Circle)
        {
            // A circle against a box: sweep the circle's centre (relative to the box) against the box with its
            // corners rounded by the radius, which is exactly the set of centres at which the two touch.
            var circleFrom = a.Circle ? from - b.Center : b.Center - from;
            var circleMove = a.Circle ? to - from : from - to;
            var half = a.Circle ? b.Half : a.Half;
            var radius = a.Circle ? a.Radius : b.Radius;
            if (!SweepCircleBox(circleFrom, circleMove, half, radius, out var at))
                return overlapping;
            var onBox = Vector2.Clamp(at, -half, half);
            var outward = at - onBox;
            var n = outward.LengthSquared() > 1e-12f ? Vector2.Normalize(outward) : FaceOf(at, half);
            // The touching point, where the circle's centre sits at `at` from the box's centre.
            point = a.Circle ? b.Center + onBox : b.Center - at + onBox;
            normal = a.Circle ? n : -n;
            return true;
        }
        if (!SweepHit(a, from, to, b, out var t, out var face)) return overlapping;
        var hit = from + (to - from) * t;
        if (!Overlap(a, hit, b, b.Center, out point, out normal, slack: 1.0001f))
        {
            normal = face;
            point = hit - face * (a.Circle ? a.Radius : MathF.Abs(face.X) * a.Half.X + MathF.Abs(face.Y) * a.Half.Y);
        }
        return true;
    }

    /// <summary>
    /// First point on the path p → p + d (relative to the centre of a box of half size <paramref name="half"/>) at which
    /// a circle of radius r touches the box: the earliest entry into the two boxes grown by r along one axis each and
    /// the four corner circles, whose union is the rounded box. False if the path never enters it (or starts inside).
    /// </summary>
    private static bool SweepCircleBox(Vector2 p, Vector2 d, Vector2 half, float r, out Vector2 at)
    {
        at = p;
        // Most pairs are far apart: the box around the whole path misses the grown box.
        var q = p + d;
        if (MathF.Max(p.X, q.X) < -half.X - r || MathF.Min(p.X, q.X) > half.X + r ||
            MathF.Max(p.Y, q.Y) < -half.Y - r || MathF.Min(p.Y, q.Y) > half.Y + r) return false;
        // Already touching at the start: the path is leaving, or the pair's overlap is judged elsewhere.
        if (Vector2.DistanceSquared(p, Vector2.Clamp(p, -half, half)) <= r * r) return false;
        var best = float.MaxValue;
        if (SlabEnter(p, d, new Vector2(half.X + r, half.Y), out var t)) best = t;
        if (SlabEnter(p, d, new Vector2(half.X, half.Y + r), out t) && t < best) best = t;
        var qa = Vector2.Dot(d, d);
        if (qa > 1e-12f)
            for (var corner = 0; corner < 4; corner++)
            {
                var c = new Vector2((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y);
                var m = p - c;
                var qc = Vector2.Dot(m, m) - r * r;
                if (qc <= 0) continue;
                var qb = 2 * Vector2.Dot(m, d);
                var disc = qb * qb - 4 * qa * qc;
                if (qb >= 0 || disc < 0) continue;
                t = (-qb - MathF.Sqrt(disc)) / (2 * qa);
                if (t <= 1 && t < best) best = t;
            }
        at = p + d * (best == float.MaxValue ? 0 : best);
        return best <= 1;
    }

    /// <summary>Time in [0, 1] at which a point moving p → p + d enters the box of half size h about the origin.</summary>
    private static bool SlabEnter(Vector2 p, Vector2 d, Vector2 h, out float t)
    {
        float enter = 0, exit = 1;
        var entered = false;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? p.X : p.Y;
            var v = axis == 0 ? d.X : d.Y;
            var lim = axis == 0 ? h.X : h.Y;
            if (MathF.Abs(v) < 1e-12f)
            {
                if (o < -lim || o > lim) { t = 0; return false; }
                continue;
            }
            var t1 = (-lim - o) / v;
            var t2 = (lim - o) / v;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; entered = true; }
            exit = MathF.Min(exit, t2);
            if (enter > exit) { t = 0; return false; }
        }
        t = enter;
        return entered;
    }

    // The face nearest to a point on the box's outline (its outward normal).
    private static Vector2 FaceOf(Vector2 p, Vector2 half)
    {
        var dx = half.X - MathF.Abs(p.X);
        var dy = half.Y - MathF.Abs(p.Y);
        return dx < dy ? new Vector2(MathF.Sign(p.X) is 0 ? 1 : MathF.Sign(p.X), 0) : new Vector2(0, MathF.Sign(p.Y) is 0 ? 1 : MathF.Sign(p.Y));
    }

    private static bool Overlap(in Shape a, Vector2 ca, in Shape b, Vector2 cb, out Vector2 point, out Vector2 normal, float slack = 1f)
    {
        point = default;
        normal = default;
        if (MathF.Abs(ca.X - cb.X) > (a.Half.X + b.Half.X) * slack || MathF.Abs(ca.Y - cb.Y) > (a.Half.Y + b.Half.Y) * slack)
            return false;
        if (a.Circle && b.Circle) return CircleCircle(ca, a.Radius * slack, cb, b.Radius, out point, out normal);
        if (a.Circle) return CircleBox(ca, a.Radius * slack, cb, b.Half, out point, out normal);
        if (b.Circle)
        {
            if (!CircleBox(cb, b.Radius * slack, ca, a.Half, out point, out normal)) return false;
            normal = -normal;
            return true;
        }
        return BoxBox(ca, a.Half * slack, cb, b.Half, out point, out normal);
    }

    private static bool CircleCircle(Vector2 ca, float ra, Vector2 cb, float rb, out Vector2 point, out Vector2 normal)
    {
        var d = ca - cb;
        var len = d.Length();
        point = default;
        normal = default;
        if (len > ra + rb) return false;
        normal = len > 1e-6f ? d / len : new Vector2(0, 1);
        point = cb + normal * rb;
        return true;
    }

    /// <summary>Circle at c against a box; the normal points towards the circle.</summary>
    private static bool CircleBox(Vector2 c, float r, Vector2 bc, Vector2 half, out Vector2 point, out Vector2 normal)
    {
        var min = bc - half;
        var max = bc + half;
        var closest = Vector2.Clamp(c, min, max);
        var d = c - closest;
        var len2 = d.LengthSquared();
        point = closest;
        normal = default;
        if (len2 > r * r) return false;
        if (len2 > 1e-12f)
        {
            normal = d / MathF.Sqrt(len2);
            return true;
        }
        // Centre inside the box: push out through the nearest face.
        var left = c.X - min.X; var right = max.X - c.X; var down = c.Y - min.Y; var up = max.Y - c.Y;
        var m = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
        if (m == up) { normal = new Vector2(0, 1); point = new Vector2(c.X, max.Y); }
        else if (m == down) { normal = new Vector2(0, -1); point = new Vector2(c.X, min.Y); }
        else if (m == left) { normal = new Vector2(-1, 0); point = new Vector2(min.X, c.Y); }
        else { normal = new Vector2(1, 0); point = new Vector2(max.X, c.Y); }
        return true;
    }

    private static bool BoxBox(Vector2 ca, Vector2 ha, Vector2 cb, Vector2 hb, out Vector2 point, out Vector2 normal)
    {
        var ox = ha.X + hb.X - MathF.Abs(ca.X - cb.X);
        var oy = ha.Y + hb.Y - MathF.Abs(ca.Y - cb.Y);
        point = default;
        normal = default;
        if (ox < 0 || oy < 0) return false;
        var lo = Vector2.Max(ca - ha, cb - hb);
        var hi = Vector2.Min(ca + ha, cb + hb);
        var mid = (lo + hi) / 2;
        if (ox < oy)
        {
            normal = new Vector2(ca.X >= cb.X ? 1 : -1, 0);
            point = new Vector2(normal.X > 0 ? cb.X + hb.X : cb.X - hb.X, mid.Y);
        }
        else
        {
            normal = new Vector2(0, ca.Y >= cb.Y ? 1 : -1);
            point = new Vector2(mid.X, normal.Y > 0 ? cb.Y + hb.Y : cb.Y - hb.Y);
        }
        return true;
    }

    /// <summary>First time in [0, 1] at which a moving from <paramref name="from"/> to <paramref name="to"/> touches b.</summary>
    private static bool SweepHit(in Shape a, Vector2 from, Vector2 to, in Shape b, out float t, out Vector2 face)
    {
        t = 0;
        face = default;
        var d = to - from;
        if (a.Circle && b.Circle)
        {
            var r = a.Radius + b.Radius;
            var m = from - b.Center;
            var qa = Vector2.Dot(d, d);
            var qb = 2 * Vector2.Dot(m, d);
            var qc = Vector2.Dot(m, m) - r * r;
            var disc = qb * qb - 4 * qa * qc;
            if (disc < 0 || qa < 1e-12f) return false;
            t = (-qb - MathF.Sqrt(disc)) / (2 * qa);
            if (t < 0 || t > 1) return false;
            var hit = from + d * t - b.Center;
            face = hit.LengthSquared() > 1e-12f ? Vector2.Normalize(hit) : new Vector2(0, 1);
            return true;
        }
        // Two boxes: slab test against b grown by a's half extents; the point and normal are then taken from the
        // overlap at the time of impact.
        var half = b.Half + a.Half;
        var min = b.Center - half;
        var max = b.Center + half;
        float tEnter = 0, tExit = 1;
        var enterFace = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? from.X : from.Y;
            var v = axis == 0 ? d.X : d.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(v) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / v;
            var t2 = (hi - o) / v;
            var n = v > 0 ? -1f : 1f;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterFace = axis == 0 ? new Vector2(n, 0) : new Vector2(0, n);
            }
            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit) return false;
        }
        if (enterFace == Vector2.Zero) return false;
        t = tEnter;
        face = enterFace;
        return true;
    }
}
