/*
 * Turns stock body meshes and byte arrays of part records into one player mesh that carries bone
 * indices and weights in its extra UV channels. InitMesh fills lists on the shared
 * PlayerMeshBuilder, one entry per body in matching order, and copies the weight texture into a
 * colour grid. CombineMesh then puts the body picked by BodyType into working lists and has
 * ReadMeshData append face, moustache and hair behind it; for the new model kind, HeadBones picks
 * each part vertex's bones from the grid. Working lists and scratch vectors live on the builder,
 * so a load must finish before combining and calls must not overlap.
 */
using System.Buffers.Binary;
using Client.Foundation;
using Client.Resources;
using Engine;

namespace Client.Gameplay;

/// <summary>Loads the stock bodies and the head weight map, reads 64-byte part records and combines player meshes.</summary>
public sealed class PlayerMeshBuilderMgr
{
    public const string WEIGHT_TEXTURE_PATH = "Gameplay/Player/Textures/weight";

    /// <summary>Loads the four bodies of the kind being loaded and the weight map into the builder.</summary>
    public static async GTask<bool> InitMesh()
    {
        PlayerMeshBuilder b = PlayerMeshBuilder.Instance;
        int count = PlayerMeshBuilder.BODY_TYPE_COUNT;
        // From here until the loop ends the lists are only partly filled although vertList is no
        // longer null. Init covers this with its running flag, and sets vertList back to null if
        // anything below throws, so the next call loads again.
        b.triList = new List<int[]>(count);
        b.vertList = new List<Vector3[]>(count);
        b.normList = new List<Vector3[]>(count);
        b.uvList = new List<List<Vector2>>(count);
        b.biList = new List<List<Vector4>>(count);
        b.bwList = new List<List<Vector4>>(count);

        b._keys.Clear();
        // LoadingNewModel is read here because _isNewModel still describes the previous kind until
        // Init has seen this load succeed. The keys end in 1 to 4, while BodyType counts from 0:
        // BodyType 0 is the asset ending in 1.
        string basePath = b.LoadingNewModel ? PlayerMeshBuilder.BODY_DATA_PATH_NEW : PlayerMeshBuilder.BODY_DATA_PATH;
        for (int d = 1; d <= count; d++) b._keys.Add(basePath + d);
        string[] keys = b._keys.ToArray();

        List<Mesh?> meshes = (await VornResources.LoadAssetsAsync<Mesh>(keys, null, ResReleaseType.AutoRelease)).result ?? new List<Mesh?>();
        for (int i = 0; i < keys.Length; i++)
        {
            // A missing result, a list that is too short and a null entry all end here, with the
            // key in the message.
            Mesh mesh = (i < meshes.Count ? meshes[i] : null) ?? throw new InvalidOperationException("Body mesh could not be loaded: " + keys[i]);
            b.vertList.Add(mesh.vertices);
            b.normList.Add(mesh.normals);
            b.triList.Add(mesh.triangles);
            var uvs = new List<Vector2>();
            // Channel 0 holds texture coordinates, 1 bone indices and 2 bone weights; CombineMesh
            // writes the same channels back.
            mesh.GetUVs(0, uvs);
            var indices = new List<Vector4>();
            mesh.GetUVs(1, indices);
            var weights = new List<Vector4>();
            mesh.GetUVs(2, weights);
            b.uvList.Add(uvs);
            b.biList.Add(indices);
            b.bwList.Add(weights);
        }

        Texture2D weight = ResourceRegistry.Load<Texture2D>(WEIGHT_TEXTURE_PATH)
            ?? throw new InvalidOperationException("Weight texture missing: " + WEIGHT_TEXTURE_PATH);
        int width = weight.width, height = weight.height;
        b._headWeightMapWidth = width;
        b._headWeightMapHeight = height;
        b._weightMap = new Color[width, height];
        if (Texture2D.IsFormatSupported(weight.format))
        {
            Color[] pixels = weight.GetPixels();
            // The pixels come row by row while the grid is indexed [x, y]: in a map 512 wide, (3,
            // 2) is pixel 2 * 512 + 3 = 1027.
            for (int x = 0; x < width; x++)
                for (int y = 0; y < height; y++)
                    b._weightMap[x, y] = pixels[y * width + x];
        }
        else
        {
            // A device that cannot read the map binds every head part wholly to the head.
            for (int x = 0; x < width; x++)
                for (int y = 0; y < height; y++)
                    b._weightMap[x, y] = new Color(1f, 1f, 1f, 1f);
        }
        // The built-in texture stays with the registry; only the copied map is kept.
        return true;
    }

    /// <summary>A new mesh of the builder's current body with the three parts appended.</summary>
    public static Mesh CombineMesh(byte[] faceData, byte[] moustacheData, byte[] hairData)
    {
        PlayerMeshBuilder b = PlayerMeshBuilder.Instance;
        // Integer division counts whole records only: 130 bytes give 2, and an empty array gives
        // 0, so that part adds nothing.
        b._faceVerCount = faceData.Length / b.unitLen;
        b._moustacheVerCount = moustacheData.Length / b.unitLen;
        b._hairVerCount = hairData.Length / b.unitLen;
        b._totalCount = b._faceVerCount + b._moustacheVerCount + b._hairVerCount;

        // The six working lists are created together here and dropped together by Clear, so
        // testing one is enough.
        if (b.tempVerts != null)
        {
            b.tempVerts.Clear();
            b.tempNorms!.Clear();
            b.tempUvs!.Clear();
            b.teampBw!.Clear();
            b.teampBi!.Clear();
            b.teampTris!.Clear();
        }
        else
        {
            b.tempVerts = new List<Vector3>(b._totalCount);
            b.tempNorms = new List<Vector3>(b._totalCount);
            b.tempUvs = new List<Vector2>(b._totalCount);
            b.teampBw = new List<Vector4>(b._totalCount);
            b.teampBi = new List<Vector4>(b._totalCount);
            b.teampTris = new List<int>(b._totalCount);
        }

        int body = b.BodyType;
        b.tempVerts.AddRange(b.vertList![body]);
        b.tempNorms!.AddRange(b.normList[body]);
        b.tempUvs!.AddRange(b.uvList[body]);
        b.teampBi!.AddRange(b.biList[body]);
        b.teampBw!.AddRange(b.bwList[body]);
        b.teampTris!.AddRange(b.triList[body]);
        int bodyVertices = b.vertList[body].Length;

        // A part's offset is the number of vertices before it, so these calls must keep the order
        // of the sums. With 1000 body, 300 face and 60 moustache vertices, the parts start at
        // 1000, 1300 and 1360.
        ReadMeshData(faceData, b._faceVerCount, bodyVertices);
        ReadMeshData(moustacheData, b._moustacheVerCount, bodyVertices + b._faceVerCount);
        ReadMeshData(hairData, b._hairVerCount, bodyVertices + b._faceVerCount + b._moustacheVerCount);

        var mesh = new Mesh();
        mesh.SetVertices(b.tempVerts);
        mesh.SetTriangles(b.teampTris, 0);
        mesh.SetNormals(b.tempNorms);
        mesh.SetUVs(0, b.tempUvs);
        mesh.SetUVs(1, b.teampBi);
        mesh.SetUVs(2, b.teampBw);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Appends <paramref name="verCount"/> records of <paramref name="data"/>, their triangle indices counting up from <paramref name="offset"/>.</summary>
    public static void ReadMeshData(byte[] data, int verCount, int offset)
    {
        PlayerMeshBuilder b = PlayerMeshBuilder.Instance;
        ReadOnlySpan<byte> bytes = data;
        bool isNew = b._isNewModel;
        for (int i = 0; i < verCount; i++)
        {
            // A record is 16 floats: position 0-2, normal 3-5, texture coordinate 6-7, bone
            // indices 8-11, weights 12-15.
            ReadOnlySpan<byte> r = bytes.Slice(i * b.unitLen, b.unitLen);
            // Parts share no vertices: three records in a row form one triangle, so at offset 1000
            // the first is 1000, 1001, 1002.
            b.teampTris!.Add(offset + i);

            b._tempVec1 = new Vector3(F(r, 0), F(r, 1), F(r, 2));
            if (isNew)
            {
                Vector3 o = b._offset;
                // Negating x and z is a half turn about the y axis, which keeps the triangle
                // winding; scale and offset follow. (0.1, 0.2, 0.1) becomes (-0.115, 0.0725,
                // -0.0425). The normal below takes the turn alone, since even scaling and moving
                // leave directions unchanged.
                b._tempVec1 = new Vector3(-1.15f * b._tempVec1.x + o.x, 1.15f * b._tempVec1.y + o.y, -1.15f * b._tempVec1.z + o.z);
            }
            b.tempVerts!.Add(b._tempVec1);

            b._tempvec2 = new Vector3(F(r, 3), F(r, 4), F(r, 5));
            if (isNew) b._tempvec2 = new Vector3(-b._tempvec2.x, b._tempvec2.y, -b._tempvec2.z);
            b.tempNorms!.Add(b._tempvec2);

            // The texture coordinate, kept in the 4-vector scratch for the weight-map look-up.
            b._tempvec3 = new Vector4(F(r, 6), F(r, 7), 0f, 0f);
            b.tempUvs!.Add(new Vector2(b._tempvec3.x, b._tempvec3.y));

            b._tempVec4Id = new Vector4(F(r, 8), F(r, 9), F(r, 10), F(r, 11));
            b._tempVec4Weight = new Vector4(F(r, 12), F(r, 13), F(r, 14), F(r, 15));
            // Must run after the texture coordinate is set and before the two adds, because it
            // overwrites the indices and weights just read from the record.
            if (isNew) HeadBones(b);
            b.teampBi!.Add(b._tempVec4Id);
            b.teampBw!.Add(b._tempVec4Weight);
        }
    }

    // The weight map decides between head (8) and chest (7): red binds to the head, black to the chest, grey to both.
    static void HeadBones(PlayerMeshBuilder b)
    {
        Vector4 uv = b._tempvec3;
        int width = b._weightMap.GetLength(0), height = b._weightMap.GetLength(1);
        // Coordinates outside 0 to 1 stick to the edge: u = 1 gives 512 in a 512-wide map and is
        // clamped to 511. An empty grid makes Clamp throw, as its upper bound would be -1.
        int x = Math.Clamp((int)MathF.Floor(uv.x * width), 0, width - 1);
        int y = Math.Clamp((int)MathF.Floor(uv.y * height), 0, height - 1);
        b._tempMaskcolor = b._weightMap[x, y];
        float red = b._tempMaskcolor.r;
        if (red > 0.9f)
        {
            b._tempVec4Id = new Vector4(8f, 7f, 0f, 0f);
            b._tempVec4Weight = new Vector4(1f, 0f, 0f, 0f);
        }
        else if (red < 0.1f)
        {
            b._tempVec4Id = new Vector4(7f, 8f, 0f, 0f);
            b._tempVec4Weight = new Vector4(1f, 0f, 0f, 0f);
        }
        else
        {
            // Reds from 0.1 to 0.9 inclusive land here and share one even split: 0.3 and 0.7 give
            // the same weights.
            b._tempVec4Id = new Vector4(7f, 8f, 0f, 0f);
            b._tempVec4Weight = new Vector4(0.5f, 0.5f, 0f, 0f);
        }
    }

    /// <summary>
    /// The index counts floats, not bytes: index 6 reads bytes 24 to 27.
    /// </summary>
    static float F(ReadOnlySpan<byte> record, int index) => BinaryPrimitives.ReadSingleLittleEndian(record.Slice(index * 4, 4));
}
