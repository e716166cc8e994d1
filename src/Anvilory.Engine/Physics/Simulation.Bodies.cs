/*
 * Turns the body records into solver bodies, moves those, and copies the result back.
 * BuildSolverBodies joins bodies linked by live joints with a union-find and has BuildGroup fold
 * each set into one SolverBody at the group's centre of mass. Each member keeps its SolverIndex
 * and an offset from that centre, which UpdateWorkShapes and WriteBack use to recover its own
 * pose, so neither may run before the build. The integration methods touch only the shared solver
 * array, where slot 0 is the world and loops over moving bodies start at 1.
 */
namespace Anvilory.Engine.Physics;

/// <summary>Solver bodies: welded groups merged into one, forces, integration and the write-back to the body records.</summary>
internal sealed partial class Simulation
{
    /// <summary>
    /// Entries are taken by ref so that changes land in the array. Only the first solverCount
    /// entries belong to the current step; the rest is spare room.
    /// </summary>
    private SolverBody[] solver = new SolverBody[16];
    private int solverCount;
    /// <summary>
    /// Union-find links by body index: an entry that points to itself is the root of its set.
    /// </summary>
    private int[] unionParent = new int[16];
    /// <summary>
    /// Kept between steps so the member lists are reused instead of allocated again.
    /// </summary>
    private readonly List<List<SimBody>> groups = [];
    private readonly Dictionary<SimBody, (Vector3 Position, Quaternion Rotation)> groupPoses = [];
    private readonly Dictionary<int, List<SimBody>> byRoot = [];

    /// <summary>
    /// Has to run before anything reads SolverIndex or the member offsets, since BuildGroup assigns
    /// them anew. Each group yields exactly one entry, so the body count plus the world slot is the
    /// largest size needed.
    /// </summary>
    private void BuildSolverBodies(float dt)
    {
        // Index 0 is the world: no mass, no motion.
        solverCount = 0;
        EnsureSolverCapacity(Bodies.Count + 1);
        solver[solverCount++] = new SolverBody { Rotation = Quaternion.Identity, Kinematic = true, StartRotation = Quaternion.Identity, TargetRotation = Quaternion.Identity };

        if (unionParent.Length < Bodies.Count)
        {
            unionParent = new int[Bodies.Count * 2];
        }

        // Each body starts as its own set, so one without joints ends up as a group of one.
        for (int i = 0; i < Bodies.Count; i++)
        {
            unionParent[i] = i;
        }

        foreach (SimJoint j in Joints)
        {
            // Joints without a Connected body are anchors to the world. They link no two bodies
            // and are picked up in BuildGroup instead.
            if (IsLive(j) && j.Connected != null)
            {
                int a = Find(j.Body.Index);
                int b = Find(j.Connected.Index);
                if (a != b)
                {
                    unionParent[a] = b;
                }
            }
        }

        // Clears all lists, including those this step may not use, so they hold on to no bodies
        // from earlier steps.
        foreach (List<SimBody> g in groups)
        {
            g.Clear();
        }

        byRoot.Clear();
        int used = 0;
        foreach (SimBody body in Bodies)
        {
            int root = Find(body.Index);
            if (!byRoot.TryGetValue(root, out List<SimBody>? list))
            {
                // Lists are handed out in order, and a new one is added only when this step has
                // more groups than any step before it.
                if (used == groups.Count)
                {
                    groups.Add([]);
                }

                list = groups[used++];
                byRoot[root] = list;
            }

            list.Add(body);
        }

        for (int i = 0; i < used; i++)
        {
            BuildGroup(groups[i], dt);
        }

        // A group that woke wakes its island, whose other members may already have been built asleep.
        foreach (SimBody body in Bodies)
        {
            if (!body.Sleeping)
            {
                solver[body.SolverIndex].Sleeping = false;
            }
        }
    }

    /// <summary>
    /// A removed body can keep an Index that is out of range or now belongs to another body, so the
    /// slot must exist and hold this very body. Broken joints count as dead, which is how a break
    /// separates the group at the next build.
    /// </summary>
    private bool IsLive(SimJoint j) =>
        !j.Broken && j.Body.Index < Bodies.Count && Bodies[j.Body.Index] == j.Body &&
        (j.Connected == null || (j.Connected.Index < Bodies.Count && Bodies[j.Connected.Index] == j.Connected));

    /// <summary>
    /// Walks up to the root of the set and points each visited entry at its grandparent, which
    /// shortens later walks. With links 0→1→2→3, Find(0) sets 0→2, moves to 2 and then returns 3.
    /// </summary>
    private int Find(int i)
    {
        while (unionParent[i] != i)
        {
            unionParent[i] = unionParent[unionParent[i]];
            i = unionParent[i];
        }

        return i;
    }

    /// <summary>
    /// At least doubles the array so growth is rare. Array.Resize moves the entries to a new array,
    /// so no ref into the old one may be held across this call.
    /// </summary>
    private void EnsureSolverCapacity(int n)
    {
        if (solver.Length < n)
        {
            Array.Resize(ref solver, Math.Max(n, solver.Length * 2));
        }
    }

    /// <summary>
    /// Picks a root, puts the members in their welded places, then sums mass, motion and forces
    /// into one solver body. The order matters: the snap must come before the sums, because they
    /// read the members' positions.
    /// </summary>
    private void BuildGroup(List<SimBody> members, float dt)
    {
        SimBody root = members[0];
        SimJoint? anchor = null;
        // A lone body in a scene without joints can have no anchor and is already the root, so the
        // search is skipped.
        if (members.Count > 1 || Joints.Count > 0)
        {
            foreach (SimJoint j in Joints)
            {
                // The first live world anchor found decides the root, and its joint fixes the pose
                // of the whole group.
                if (j.Connected == null && IsLive(j) && members.Contains(j.Body))
                {
                    anchor = j;
                    root = j.Body;
                    break;
                }
            }

            if (anchor == null)
            {
                // Without an anchor, a kinematic member leads, so the welded bodies follow its
                // pose rather than pull it to theirs.
                root = members.Find(b => b.IsKinematic) ?? root;
            }
        }

        bool kinematic = anchor != null || members.Exists(b => b.IsKinematic);

        // Welded bodies sleep and wake as one; a kinematic group never sleeps.
        bool sleeping = !kinematic;
        foreach (SimBody b in members)
        {
            // Stays true only if each member sleeps; one waking member is enough to wake the
            // group.
            sleeping &= b.Sleeping;
        }

        if (!sleeping)
        {
            foreach (SimBody b in members)
            {
                if (b.Sleeping)
                {
                    b.Wake();
                }
            }
        }

        if (anchor != null)
        {
            // An anchor's relative pose is a world pose. Start and current pose are set alike, so
            // the kinematic branch below finds no movement and gives the group no velocity.
            root.Position = root.StartPosition = anchor.RelativePosition;
            root.Rotation = root.StartRotation = anchor.RelativeRotation;
        }

        if (members.Count > 1)
        {
            SnapToWelds(root, members);
        }

        float mass = 0f;
        Vector3 com = Vector3.Zero;
        Vector3 momentum = Vector3.Zero;
        Vector3 spin = Vector3.Zero;
        Vector3 force = Vector3.Zero;
        Vector3 torque = Vector3.Zero;
        foreach (SimBody b in members)
        {
            // The floor keeps a massless body from causing a division by zero in the centre of
            // mass and the inverse mass.
            float m = MathF.Max(b.Mass, 1e-6f);
            mass += m;
            com += b.WorldCenterOfMass * m;
            momentum += b.Velocity * m;
            spin += b.AngularVelocity * m;
        }

        // Masses 1 and 3 at x = 0 and x = 4 give 12 / 4 = 3, nearer the heavier body.
        com /= mass;
        Quaternion rotation = root.Rotation;
        Quaternion inv = Quaternion.Inverse(rotation);
        Vector3 inertia = Vector3.Zero;
        foreach (SimBody b in members)
        {
            float m = MathF.Max(b.Mass, 1e-6f);
            b.SolverIndex = solverCount;
            // Offsets are stored in the root's frame, so they stay valid while the group turns.
            // WriteBack applies them in reverse.
            b.OffsetRotation = Quaternion.Normalize(inv * b.Rotation);
            b.OffsetPosition = Vector3.Transform(b.Position - com, inv);
            Vector3 r = Vector3.Transform(b.WorldCenterOfMass - com, inv);
            // Parallel axis theorem: a member's own inertia, turned into the group frame, plus its
            // mass times the squared distance from each axis. A mass of 2 at r = (3, 0, 0) adds
            // (0, 18, 18). Only the diagonal is kept.
            inertia += SimCollider.RotateDiagonal(b.InertiaLocal, b.OffsetRotation) +
                m * new Vector3(r.Y * r.Y + r.Z * r.Z, r.X * r.X + r.Z * r.Z, r.X * r.X + r.Y * r.Y);
            Vector3 f = b.Force + b.Acceleration * m;
            force += f;
            Vector3 angularAccelLocal = Vector3.Transform(b.AngularAcceleration, Quaternion.Conjugate(b.Rotation));
            // Angular acceleration is multiplied by inertia in the body's own frame, where
            // InertiaLocal is given, and turned back to world space. The cross product adds the
            // torque that comes from a force acting away from the group's centre.
            torque += b.Torque + Vector3.Transform(b.InertiaLocal * angularAccelLocal, b.Rotation) + Vector3.Cross(b.WorldCenterOfMass - com, f);
            // The inputs are used up here, so a push lasts for one build unless it is applied
            // again.
            b.Force = b.Acceleration = b.Torque = b.AngularAcceleration = Vector3.Zero;
        }

        // Zero inverse mass and inertia let a kinematic group push others without being pushed.
        // Factors, drag and gravity come from the root alone; the other members' settings have no
        // effect while welded.
        var sb = new SolverBody
        {
            Position = com,
            Rotation = rotation,
            InvMass = kinematic ? 0f : 1f / mass,
            InvInertia = kinematic ? Vector3.Zero : Vector3.One / inertia,
            LinearFactor = root.LinearFactor,
            AngularFactor = root.AngularFactor,
            Kinematic = kinematic,
            Sleeping = sleeping,
            UseGravity = root.UseGravity,
            Drag = root.Drag,
            AngularDrag = root.AngularDrag,
            Velocity = momentum / mass,
            AngularVelocity = spin / mass,
            Force = force,
            Torque = torque,
        };

        // A kinematic group has already been given its new pose, so that becomes the target and
        // the solver body goes back to the start. The centre of mass is carried to the start pose
        // through the root's frame.
        if (kinematic)
        {
            sb.TargetRotation = rotation;
            sb.TargetPosition = com;
            sb.StartRotation = root.StartRotation;
            sb.StartPosition = root.StartPosition + Vector3.Transform(Vector3.Transform(com - root.Position, inv), sb.StartRotation);
            sb.Position = sb.StartPosition;
            sb.Rotation = sb.StartRotation;
            // Gives contacts the speed of the move: 0.1 m in a dt of 0.02 s is 5 m/s. dt must not
            // be zero.
            sb.Velocity = (sb.TargetPosition - sb.StartPosition) / dt;
            sb.AngularVelocity = AngularVelocityBetween(sb.StartRotation, sb.TargetRotation, dt);
        }

        // Comes after the kinematic branch, so it works with the rotation the body really starts
        // from.
        sb.UpdateInertia();
        // Lands at the index the members were given as SolverIndex above, so nothing may be added
        // to the array in between.
        solver[solverCount++] = sb;
    }

    /// <summary>Places every member of a welded group where its welds put it relative to the root.</summary>
    private void SnapToWelds(SimBody root, List<SimBody> members)
    {
        groupPoses.Clear();
        groupPoses[root] = (root.Position, root.Rotation);
        bool progress = true;
        // Joints come in any order, so poses spread outward from the root over repeated passes. If
        // A–B is listed before B–root, the first pass places B and the second places A. A pass
        // that places nobody ends the loop.
        while (progress && groupPoses.Count < members.Count)
        {
            progress = false;
            foreach (SimJoint j in Joints)
            {
                if (!IsLive(j) || j.Connected == null || !members.Contains(j.Body))
                {
                    continue;
                }

                bool ownerKnown = groupPoses.TryGetValue(j.Body, out var owner);
                bool connectedKnown = groupPoses.TryGetValue(j.Connected, out var connected);
                if (ownerKnown && !connectedKnown)
                {
                    // The joint stores the owner's pose relative to the connected body, so going
                    // from owner to connected needs the inverse. The rotation is found first
                    // because the offset is expressed in the connected body's frame.
                    Quaternion rot = Quaternion.Normalize(owner.Rotation * Quaternion.Inverse(j.RelativeRotation));
                    groupPoses[j.Connected] = (owner.Position - Vector3.Transform(j.RelativePosition, rot), rot);
                    progress = true;
                }
                else if (connectedKnown && !ownerKnown)
                {
                    // The forward direction: the connected body's pose combined with the relative
                    // pose. A joint whose two ends are both placed is left alone, so in a closed
                    // loop the first path found wins.
                    groupPoses[j.Body] = (connected.Position + Vector3.Transform(j.RelativePosition, connected.Rotation),
                        Quaternion.Normalize(connected.Rotation * j.RelativeRotation));
                    progress = true;
                }
            }
        }

        foreach (SimBody b in members)
        {
            if (b != root && groupPoses.TryGetValue(b, out var pose))
            {
                Vector3 shift = pose.Position - b.Position;
                b.Position = pose.Position;
                b.Rotation = pose.Rotation;
                // Moves the start along with the position, so the snap itself does not count as
                // travel during the step.
                b.StartPosition += shift;
            }
        }
    }

    /// <summary>
    /// Takes the rotation that leads from one pose to the other and spreads it over dt. A 90 degree
    /// turn about y in 0.5 s gives sin 0.707 and angle 1.571, so about 3.14 rad/s about y.
    /// </summary>
    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        Quaternion delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        // A quaternion and its negative are the same rotation; a non-negative W selects the
        // shorter way, 90 degrees back rather than 270 forward.
        if (delta.W < 0f)
        {
            delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
        }

        float sin = new Vector3(delta.X, delta.Y, delta.Z).Length();
        // With almost no turn there is no usable axis, and dividing by sin would blow up.
        if (sin < 1e-7f)
        {
            return Vector3.Zero;
        }

        float angle = 2f * MathF.Atan2(sin, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / dt);
    }

    /// <summary>
    /// f is the fraction of the step covered: 0 gives the start pose, 1 the target.
    /// </summary>
    private void PlaceKinematic(float f, float dt)
    {
        for (int i = 1; i < solverCount; i++)
        {
            ref SolverBody sb = ref solver[i];
            if (sb.Kinematic)
            {
                sb.Position = Vector3.Lerp(sb.StartPosition, sb.TargetPosition, f);
                sb.Rotation = Quaternion.Slerp(sb.StartRotation, sb.TargetRotation, f);
            }
        }
    }

    private void IntegrateVelocities(float h)
    {
        for (int i = 1; i < solverCount; i++)
        {
            ref SolverBody sb = ref solver[i];
            if (!sb.Dynamic)
            {
                continue;
            }

            Vector3 accel = sb.Force * sb.InvMass + (sb.UseGravity ? Gravity : Vector3.Zero);
            sb.Velocity += accel * h * sb.LinearFactor;
            sb.AngularVelocity += sb.ApplyInvInertia(sb.Torque) * h;
            // Dividing instead of subtracting means drag slows a body without ever reversing it,
            // however large the non-negative drag is. Drag 2 with h = 0.01 turns 10 m/s into 10 /
            // 1.02, about 9.8.
            sb.Velocity /= 1f + sb.Drag * h;
            sb.AngularVelocity /= 1f + sb.AngularDrag * h;
            // Applied to the whole velocity, not just the gain, so an axis with factor 0 also
            // loses speed it had from elsewhere, such as an impulse.
            sb.Velocity *= sb.LinearFactor;
            sb.AngularVelocity *= sb.AngularFactor;
        }
    }

    private void IntegratePositions(float h)
    {
        for (int i = 1; i < solverCount; i++)
        {
            ref SolverBody sb = ref solver[i];
            if (!sb.Dynamic)
            {
                continue;
            }

            float speed = sb.AngularVelocity.Length();
            if (speed > MaxAngularSpeed)
            {
                // Scales the whole vector, which limits the speed but keeps the axis.
                sb.AngularVelocity *= MaxAngularSpeed / speed;
            }

            sb.Position += sb.Velocity * h;
            Vector3 w = sb.AngularVelocity;
            // First-order step of the rotation, q + h/2 · w · q. The sum is slightly longer than a
            // unit quaternion, hence the normalising.
            var spin = new Quaternion(w.X, w.Y, w.Z, 0f) * sb.Rotation;
            Quaternion q = sb.Rotation;
            sb.Rotation = Quaternion.Normalize(new Quaternion(
                q.X + 0.5f * h * spin.X,
                q.Y + 0.5f * h * spin.Y,
                q.Z + 0.5f * h * spin.Z,
                q.W + 0.5f * h * spin.W));
        }
    }

    /// <summary>
    /// Brings the collision shapes to the solver bodies' current poses. Colliders without a body
    /// are blended between their start and end shape by f, and those of sleepers keep the Work
    /// shape they had.
    /// </summary>
    private void UpdateWorkShapes(float f)
    {
        foreach (SimCollider c in Colliders)
        {
            if (c.Body == null)
            {
                c.Work = Interpolate(c.StartShape, c.Shape, f);
            }
            else if (!solver[c.Body.SolverIndex].Sleeping)
            {
                ref SolverBody sb = ref solver[c.Body.SolverIndex];
                Quaternion rot = Quaternion.Normalize(sb.Rotation * c.Body.OffsetRotation);
                Vector3 pivot = sb.Position + Vector3.Transform(c.Body.OffsetPosition, sb.Rotation);
                c.Work = c.ShapeAt(pivot, rot);
            }

            // Bounds are rebuilt even for sleepers, because FindContacts widens them in place and
            // the margin would otherwise pile up.
            c.Bounds = c.Work.Bounds();
        }

        for (int i = 1; i < solverCount; i++)
        {
            if (!solver[i].Sleeping)
            {
                // The rotations may have changed since the last call, and the contact solver needs
                // inertia that matches them.
                solver[i].UpdateInertia();
            }
        }
    }

    private void WriteBack(float dt)
    {
        foreach (SimBody b in Bodies)
        {
            ref SolverBody sb = ref solver[b.SolverIndex];
            if (sb.Sleeping)
            {
                continue;
            }

            // The pose is written first, so WorldCenterOfMass is read only once the record holds
            // its new position and rotation.
            b.Rotation = Quaternion.Normalize(sb.Rotation * b.OffsetRotation);
            b.Position = sb.Position + Vector3.Transform(b.OffsetPosition, sb.Rotation);
            // A member away from the group's centre also moves with its spin: 3 m out at 2 rad/s
            // adds 6 m/s.
            b.Velocity = sb.PointVelocity(b.WorldCenterOfMass);
            b.AngularVelocity = sb.AngularVelocity;
        }
    }

    private void BreakJoints(float dt)
    {
        foreach (SimJoint j in Joints)
        {
            // Impulse over time is the mean force of the step: 10 N·s in 0.02 s is 500 N.
            // SolveVelocities gathers StepImpulse from contacts, so it must have run. An infinite
            // BreakForce never breaks.
            if (!j.Broken && !float.IsPositiveInfinity(j.BreakForce) && j.Body.StepImpulse / dt > j.BreakForce)
            {
                j.Broken = true;
                // Both ends wake so they can move apart once the next build no longer groups them.
                j.Body.Wake();
                j.Connected?.Wake();
            }
        }
    }
}
