/*
 * Builds the blade's starting grid and the index lists that join it into faces, edges and caps.
 * Initialize calls these methods once the cell counts, cell size and vertex array are set. Tools
 * later move only vertex positions, so the indices built here stay in use, and both lists refer to
 * the same vertices.
 */
namespace Anvilory.Game.Core.Blade;

/// <summary>Grid positions, texture coordinates and the face and side index lists.</summary>
public sealed partial class MeshGenerator
{
    private void FillVertices(Vector2[] uv)
    {
        for (int z = 0; z < LayersCount; z++)
        {
            for (int y = 0; y <= yCellsCount; y++)
            {
                for (int x = 0; x <= xCellsCount; x++)
                {
                    // A row has one more vertex than cells, hence the inclusive loops; cellSize.Z
                    // is half the thickness, which puts Back in the blade's middle plane.
                    int i = GetVertexIndex(x, y, z);
                    vertices[i] = new Vector3(cellSize.X * x, cellSize.Y * y, cellSize.Z * z);
                    uv[i] = new Vector2((float)x / xCellsCount, (float)y / yCellsCount);
                }
            }
        }
    }

    // Front faces wind clockwise seen from -z (the viewer's side); the Back layer winds the other way.
    private int[] BuildFaceTriangles()
    {
        // Two layers of two triangles per cell, three indices each. A 3 by 2 grid takes 72, with
        // Back starting at 36; drawing only the Front half relies on that order.
        var triangles = new int[xCellsCount * yCellsCount * 12];
        for (int z = 0; z < LayersCount; z++)
        {
            for (int y = 0; y < yCellsCount; y++)
            {
                for (int x = 0; x < xCellsCount; x++)
                {
                    int o = GetFaceTrianglesOffset(x, y, z);
                    int b = GetVertexIndex(x, y, z);
                    int t = GetVertexIndex(x, y + 1, z);
                    if (z == (int)MeshLayer.Front)
                    {
                        // Adding 1 steps to the right-hand neighbour: with 3 cells across, cell
                        // (0, 0) has b = 0 and t = 4, giving triangles 0, 5, 1 and 0, 4, 5.
                        Write(triangles, o, b, t + 1, b + 1, b, t, t + 1);
                    }
                    else
                    {
                        Write(triangles, o, t + 1, b, b + 1, t, b, t + 1);
                    }
                }
            }
        }

        return triangles;
    }

    // The blade's left and right edges strip by strip, then the bottom and top caps.
    private int[] BuildSideTriangles()
    {
        int xMax = xCellsCount;
        int yMax = yCellsCount;
        int F(int x, int y) => GetVertexIndex(x, y, (int)MeshLayer.Front);
        int K(int x, int y) => GetVertexIndex(x, y, (int)MeshLayer.Back);
        // Each strip takes 12 indices, six per edge, and the last 12 hold the two caps.
        var triangles = new int[yMax * 12 + 12];
        for (int y = 0; y < yMax; y++)
        {
            int o = 12 * y;
            // Uses the outermost face vertices themselves, so the side wall follows when a tool
            // pushes a row inward.
            Write(triangles, o, K(0, y), F(0, y + 1), F(0, y), K(0, y), K(0, y + 1), F(0, y + 1));
            Write(triangles, o + 6, F(xMax, y), K(xMax, y + 1), K(xMax, y), F(xMax, y), F(xMax, y + 1), K(xMax, y + 1));
        }

        // Each cap is a single quad between the corner vertices, whatever the number of columns.
        Write(triangles, 12 * yMax, K(0, 0), F(0, 0), K(xMax, 0), K(xMax, 0), F(0, 0), F(xMax, 0));
        Write(triangles, 12 * yMax + 6, F(0, yMax), K(0, yMax), K(xMax, yMax), F(0, yMax), K(xMax, yMax), F(xMax, yMax));
        return triangles;
    }

    private static void Write(int[] target, int offset, int a, int b, int c, int d, int e, int f)
    {
        target[offset] = a;
        target[offset + 1] = b;
        target[offset + 2] = c;
        target[offset + 3] = d;
        target[offset + 4] = e;
        target[offset + 5] = f;
    }
}
