/*
 * Grinds the strength grid from the deformer's side, moving each row's contour inward as its
 * pixels reach zero. The free clear walks every covered contour toward the deformer's edge and
 * halts at the outline. The paid push makes two passes: a dry run with GetPushStopIndex finds the
 * front that the most resistant row allows, then Hit and TryBreakPixel spend strength up to that
 * front and one row is picked to place the deformer. Both share the pixel strengths, contours and
 * removal counters, so Initialize must run first, and both can record the grind-through point.
 */
namespace Anvilory.Game.Core.Blade;

/// <summary>The pushes: free clearing up to the outline, and pushes that spend strength row by row.</summary>
public sealed partial class ShapeStrength
{
    /// <summary>
    /// Removes the outside material under the deformer, never the outline; true when some covered row is not yet
    /// cleared to its outline.
    /// </summary>
    public bool TryPushUntilBorder(IBoundedMeshDeformer deformer)
    {
        if (!TryGetIntersectionCheckY(deformer, out (int x, int y) bottomLeft, out (int x, int y) topRight))
        {
            return false;
        }

        BorderTextureSampler sampler = Sampler;
        MeshSide side = deformer.GetSide();
        int w = pixelsWidth;
        bool notCleared = false;
        for (int y = bottomLeft.y; y <= topRight.y; y++)
        {
            if (!deformer.TryGetClampX(TransformPoint(0, y).Y, out float clamp))
            {
                continue;
            }

            // Negative for a row without an outline: nothing then stops the walk before the
            // deformer's edge, so the row can be cleared right across.
            int b = sampler.Sample(side, y);
            int c = InversePositionUnclamped(new Vector3(clamp, 0f, 0f), side).x;
            int ci = GetContourIndex(side, y);
            if (side == MeshSide.Right)
            {
                // The contour can be -1, hence the clamp to 0. With contour 9, border 6 and c 4,
                // columns 9, 8 and 7 are cleared and the contour rests on 6, which equals b and
                // counts as cleared.
                for (int x = Math.Max(contour[ci], 0); x >= Math.Max(c, 0); x--)
                {
                    if (b >= 0 && x <= b)
                    {
                        break;
                    }

                    ClearOutside(x, y);
                    contour[ci] = x - 1;
                }

                if (contour[ci] < 0)
                {
                    TrySetSideContactPosition(TransformPoint(0, y));
                }
            }
            else
            {
                // Mirror of the right side: columns grow, and a contour of w marks a row with
                // nothing left.
                for (int x = Math.Min(contour[ci], w - 1); x <= Math.Min(c, w - 1); x++)
                {
                    if (b >= 0 && x >= b)
                    {
                        break;
                    }

                    ClearOutside(x, y);
                    contour[ci] = x + 1;
                }

                if (contour[ci] >= w)
                {
                    TrySetSideContactPosition(TransformPoint(w - 1, y));
                }
            }

            if (contour[ci] != b)
            {
                notCleared = true;
            }
        }

        return notCleared;
    }

    /// <summary>
    /// Spends <paramref name="pushStrength"/> on every covered row and returns where the deformer must stand: its
    /// profile touching the material front at the outermost row. The deformer's own object is not moved.
    /// </summary>
    public StrengthPushResult TryPush(MeshDeformerBehaviour deformer, float pushStrength)
    {
        ArgumentNullException.ThrowIfNull(deformer);
        Vector3 d = deformer.Transform.Position;
        ((int x, int y) bottomLeft, (int x, int y) topRight) = GetIntersectionUnclamped(deformer);
        linePushStrengthsBuffer.Clear();
        // Sized from the unclamped rows, so it is never shorter than the clamped range the push
        // indexes: rows -3 to 5 give 10 entries, of which rows 0 to 5 use the first six.
        for (int i = topRight.y - bottomLeft.y + 2; i > 0; i--)
        {
            linePushStrengthsBuffer.Add(pushStrength);
        }

        TryPush(deformer, linePushStrengthsBuffer, out Vector3 outermostPosition);
        if (!deformer.TryGetClampX(outermostPosition.Y, out float clamp))
        {
            throw new InvalidOperationException();
        }

        // d.X - clamp is the distance from the profile at that height to the deformer's origin.
        // With origin 10, profile 9.5 and contact 9.2, the deformer must stand at 9.7.
        return new StrengthPushResult(true, d with { X = outermostPosition.X + (d.X - clamp) });
    }

    /// <summary>
    /// The row-by-row push: one strength per covered row (index = row - first covered row), each row's left-over
    /// written back. The deformer advances as one body, as far as the most resistant row lets it. Always true.
    /// </summary>
    public bool TryPush(MeshDeformerBehaviour deformer, IList<float> linePushStrengths, out Vector3 outermostPosition)
    {
        ArgumentNullException.ThrowIfNull(deformer);
        ArgumentNullException.ThrowIfNull(linePushStrengths);
        outermostPosition = deformer.Transform.Position;
        // No covered row: the strengths stay unspent and the result is the deformer's own
        // position.
        if (!TryGetIntersectionCheckY(deformer, out (int x, int y) bottomLeft, out (int x, int y) topRight) || topRight.y < bottomLeft.y)
        {
            return true;
        }

        MeshSide side = deformer.GetSide();
        bool left = side switch
        {
            MeshSide.Left => true,
            MeshSide.Right => false,
            _ => throw new ArgumentOutOfRangeException(nameof(deformer), side, "The deformer has no side."),
        };
        int w = pixelsWidth;
        int firstRow = bottomLeft.y;

        // Starts beyond any column so that the first counted row replaces it. If no row counts,
        // only the deformer's own reach limits the second pass.
        int front = left ? int.MaxValue : int.MinValue;
        for (int y = firstRow; y <= topRight.y; y++)
        {
            if (!TryGetDeformerX(deformer, y, side, out int dx))
            {
                continue;
            }

            // A row whose material the deformer does not reach yet cannot hold it back; counting its contour would
            // set a front no covered row can eat toward, and the deformer would stall for good.
            int d = Math.Clamp(dx, 0, w - 1);
            int k = contour[GetContourIndex(side, y)];
            if (left ? k > d : k < d)
            {
                continue;
            }

            int s = GetPushStopIndex(y, d, linePushStrengths[y - firstRow], side);
            // The shortest advance wins: left-side rows stopping at 5, 8 and 3 give a front of 3.
            front = left ? Math.Min(front, s) : Math.Max(front, s);
        }

        BorderTextureSampler sampler = Sampler;
        int best = left ? int.MinValue : int.MaxValue;
        int bestGap = 0;
        for (int y = firstRow; y <= topRight.y; y++)
        {
            if (!TryGetDeformerX(deformer, y, side, out int dx))
            {
                continue;
            }

            int b = sampler.Sample(side, y);
            int ci = GetContourIndex(side, y);
            float s = linePushStrengths[y - firstRow];
            if (left)
            {
                // The front column is included because it is the first pixel the weakest row could
                // not break; what strength remains wears it down for later pushes.
                for (int x = Math.Min(contour[ci], w - 1); x <= front && x <= Math.Min(dx, w - 1) && s > 0f; x++)
                {
                    Hit(x, y, ci, b, true, ref s);
                }
            }
            else
            {
                for (int x = Math.Max(contour[ci], 0); x >= front && x >= Math.Max(dx, 0) && s > 0f; x--)
                {
                    Hit(x, y, ci, b, false, ref s);
                }
            }

            linePushStrengths[y - firstRow] = s;

            int k = contour[ci];
            int gap = Math.Abs(dx - k);
            // A row replaces the pick only if the profile reaches at least as far and the gap is
            // at least as wide. From the left, dx 5 with k 3 is kept over dx 7 with k 6 (gap 1),
            // but yields to dx 6 with k 3 (gap 3).
            bool qualifies = left
                ? dx >= best && gap >= bestGap && k <= dx
                : dx <= best && gap >= bestGap && k >= dx;
            if (qualifies)
            {
                Vector3 p = TransformPoint(k, y);
                outermostPosition = new Vector3(p.X, p.Y, outermostPosition.Z);
                best = dx;
                bestGap = gap;
            }
        }

        return true;
    }

    /// <summary>How far a push of <paramref name="strength"/> would move row y's contour toward the deformer, without changing it.</summary>
    public int GetPushStopIndex(int y, int deformerX, float strength, MeshSide side)
    {
        int index = contour[GetContourIndex(side, y)];
        int step;
        int x;
        switch (side)
        {
            case MeshSide.Right:
                step = -1;
                x = Math.Max(index, 0);
                if (x < deformerX || strength <= 0f)
                {
                    return index;
                }

                break;
            case MeshSide.Left:
                step = 1;
                x = Math.Min(index, pixelsWidth - 1);
                if (x > deformerX || strength <= 0f)
                {
                    return index;
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(side));
        }

        // Needs deformerX inside the grid, as that bound keeps x within the row. From the left,
        // contour 2, pixels of strength 1 and a push of 2.5 break columns 2 and 3, and the result
        // is 4.
        while (true)
        {
            float v = pixelStrengths[GetPixelIndex(x, y)];
            if (v <= 0f)
            {
                break;
            }

            x += step;
            // Equal strength breaks the pixel, matching TryBreakPixel; the dry run and the real
            // push must agree on this.
            if (strength >= v)
            {
                index += step;
            }

            if (step < 0 ? x < deformerX : x > deformerX)
            {
                break;
            }

            strength -= v;
            if (strength <= 0f)
            {
                break;
            }
        }

        return index;
    }

    /// <summary>
    /// Gives the unclamped column of the deformer's profile in row y, which may lie off the grid,
    /// so callers clamp it before indexing pixels. False means the profile has no edge at this
    /// height.
    /// </summary>
    private bool TryGetDeformerX(IMeshDeformer deformer, int y, MeshSide side, out int deformerX)
    {
        if (!deformer.TryGetClampX(TransformPoint(0, y).Y, out float clamp))
        {
            deformerX = 0;
            return false;
        }

        deformerX = InversePositionUnclamped(new Vector3(clamp, 0f, 0f), side).x;
        return true;
    }

    private void Hit(int x, int y, int contourIndex, int border, bool left, ref float strength)
    {
        switch (TryBreakPixel(GetPixelIndex(x, y), ref strength))
        {
            case PixelBreakResult.AlreadyBroken:
                // Material removed from the other side: the blade is ground through here.
                TrySetSideContactPosition(TransformPoint(x, y));
                break;
            case PixelBreakResult.Broken:
                // The contour moves only on a break, so a pixel that is merely worn is met again
                // by the next push.
                contour[contourIndex] = left ? x + 1 : x - 1;
                // The border pixel itself counts as inside damage; without an outline the whole
                // row counts as outside.
                if (border < 0 || (left ? x < border : x > border))
                {
                    outsidePixelsPushed++;
                }
                else
                {
                    insideAndBorderPixelsPushed++;
                }

                // Breaking the last column leaves nothing further in this direction, so it is also
                // treated as a grind-through.
                if (x == (left ? pixelsWidth - 1 : 0))
                {
                    TrySetSideContactPosition(TransformPoint(x, y));
                }

                break;
        }
    }

    private PixelBreakResult TryBreakPixel(int index, ref float strength)
    {
        float v = pixelStrengths[index];
        if (v <= 0f)
        {
            return PixelBreakResult.AlreadyBroken;
        }

        // Takes no more than the pixel holds, so the surplus passes to the next one: 0.5 against 2
        // leaves 1.5 and no strength, while 2 against 0.5 breaks it and leaves 1.5 to spend.
        float hit = MathF.Min(strength, v);
        strength -= hit;
        v -= hit;
        pixelStrengths[index] = v;
        return v <= 0f ? PixelBreakResult.Broken : PixelBreakResult.Alive;
    }

    private void ClearOutside(int x, int y)
    {
        int i = GetPixelIndex(x, y);
        // Counts a pixel only while it still has strength, so one already removed does not raise
        // the progress twice.
        if (pixelStrengths[i] > 0f)
        {
            outsidePixelsPushed++;
        }

        pixelStrengths[i] = 0f;
    }
}
