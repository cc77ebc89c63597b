using System.Numerics;
using Platform;

namespace LateReturn.Building;

/// <summary>
/// The unit box as the primitive is (24 corners about the origin, face by face, every triangle
/// facing out), with texture coordinates a function gives for each corner and its face's normal.
/// </summary>
public static class UnitBox
{
    private static readonly (Vector3 Normal, Vector3 Up)[] Faces =
    [
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
    ];

    private static readonly (float X, float Y)[] Square = [(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)];

    public static Mesh With(Func<Vector3, Vector3, Vector2> uv)
    {
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        for (var f = 0; f < Faces.Length; f++)
        {
            var (normal, up) = Faces[f];
            var right = Vector3.Cross(up, normal);
            for (var k = 0; k < 4; k++)
            {
                var corner = (normal + right * Square[k].X + up * Square[k].Y) * 0.5f;
                var i = f * 4 + k;
                (vertices[i], normals[i], uvs[i]) = (corner, normal, uv(corner, normal));
            }
            var first = f * 4;
            var facing = Vector3.Dot(Vector3.Cross(vertices[first + 1] - vertices[first], vertices[first + 2] - vertices[first]), normal) >= 0;
            int[] order = facing ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
            for (var k = 0; k < 6; k++) { indices[f * 6 + k] = first + order[k]; }
        }
        return Mesh.Custom(vertices, indices, uvs, normals);
    }
}
