using System.Numerics;

namespace TenRooms.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// Combines parts, each placed by its transform, into one mesh (one draw call). Normals follow the
    /// inverse transpose so scaled parts stay lit correctly; mirrored parts have their winding flipped
    /// so they still face out. Blend shapes are not carried over.
    /// </summary>
    public static MeshData Merge(params ReadOnlySpan<(MeshData Mesh, Matrix4x4 Transform)> parts)
    {
        int vertexCount = 0;
        int indexCount = 0;
        foreach ((MeshData mesh, _) in parts)
        {
            ArgumentNullException.ThrowIfNull(mesh);
            vertexCount += mesh.VertexCount;
            indexCount += mesh.Indices.Length;
        }

        if (vertexCount > MeshData.MaxVertices)
        {
            throw new ArgumentException($"The merged mesh would have {vertexCount} vertices; at most {MeshData.MaxVertices} fit 16-bit indices.", nameof(parts));
        }

        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var indices = new ushort[indexCount];
        int baseVertex = 0;
        int baseIndex = 0;
        foreach ((MeshData mesh, Matrix4x4 transform) in parts)
        {
            if (!Matrix4x4.Invert(transform, out Matrix4x4 inverse))
            {
                throw new ArgumentException("A part's transform is not invertible (a zero scale?).", nameof(parts));
            }

            Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                positions[baseVertex + i] = Vector3.Transform(mesh.Positions[i], transform);
                normals[baseVertex + i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
            }

            mesh.Uvs.CopyTo(uvs, baseVertex);
            bool mirrored = transform.GetDeterminant() < 0f;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                indices[baseIndex + t] = (ushort)(baseVertex + mesh.Indices[t]);
                indices[baseIndex + t + 1] = (ushort)(baseVertex + mesh.Indices[mirrored ? t + 2 : t + 1]);
                indices[baseIndex + t + 2] = (ushort)(baseVertex + mesh.Indices[mirrored ? t + 1 : t + 2]);
            }

            baseVertex += mesh.VertexCount;
            baseIndex += mesh.Indices.Length;
        }

        return new MeshData(positions, normals, uvs, indices);
    }

    /// <summary>A copy of the mesh moved, turned or scaled by the transform.</summary>
    public static MeshData Transform(MeshData mesh, Matrix4x4 transform) => Merge((mesh, transform));
}
