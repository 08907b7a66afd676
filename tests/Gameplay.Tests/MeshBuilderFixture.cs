using System.Buffers.Binary;
using Client.Foundation;
using Client.Gameplay;
using Client.Resources;
using Engine;

namespace Gameplay.Tests;

/// <summary>
/// A headless engine with stock bodies among the addressable content (new bodies of 4 + type vertices,
/// old ones of 8 + type) and a weight texture among the built-in resources, and part records to build from.
/// </summary>
internal sealed class MeshBuilderFixture : IDisposable
{
    public MeshBuilderFixture(bool registerAll = true)
    {
        Host = EngineHost.CreateHeadless();
        for (int d = 1; d <= 4; d++)
        {
            if (registerAll || d != 3) RegisterBody(PlayerMeshBuilder.BODY_DATA_PATH_NEW + d, 4 + d);
            RegisterBody(PlayerMeshBuilder.BODY_DATA_PATH + d, 8 + d);
        }
        Weight = new Texture2D(4, 4);
        Weight.Fill(new Color32(0, 0, 0, 255));
        ResourceRegistry.Register(PlayerMeshBuilderMgr.WEIGHT_TEXTURE_PATH, Weight);
    }

    public EngineHost Host { get; }
    public Texture2D Weight { get; }
    public PlayerMeshBuilder Builder => PlayerMeshBuilder.Instance;

    public static void RegisterBody(string key, int vertices)
    {
        CodeAddressableContent.Shared.Register(key, () =>
        {
            var mesh = new Mesh { name = key };
            var positions = new Vector3[vertices];
            var uv0 = new List<Vector2>();
            var bones = new List<Vector4>();
            var weights = new List<Vector4>();
            for (int i = 0; i < vertices; i++)
            {
                positions[i] = new Vector3(i, 0.1f * i, 0f);
                uv0.Add(new Vector2(0.1f * i, 0f));
                bones.Add(new Vector4(i % 17, 0f, 0f, 0f));
                weights.Add(new Vector4(1f, 0f, 0f, 0f));
            }
            mesh.vertices = positions;
            mesh.normals = Enumerable.Repeat(Vector3.up, vertices).ToArray();
            mesh.SetUVs(0, uv0);
            mesh.SetUVs(1, bones);
            mesh.SetUVs(2, weights);
            mesh.SetTriangles(Enumerable.Range(0, vertices / 3 * 3).ToArray(), 0);
            return mesh;
        });
    }

    /// <summary>Steps frames until <paramref name="task"/> ends; the outcome, with its error when it failed.</summary>
    public TaskResult<bool> Finish(GTask<bool> task)
    {
        for (int i = 0; i < 20 && !task.IsCompleted; i++) Host.Step(0.02f);
        Assert.True(task.IsCompleted, "the load never ended");
        return task.Result;
    }

    public void Load(bool isNewModel)
    {
        TaskResult<bool> outcome = Finish(Builder.Init(isNewModel));
        Assert.True(outcome.result);
    }

    /// <summary>One 64-byte record per entry: position, normal, uv, four bone indices and four weights.</summary>
    public static byte[] Records(int count, Vector3? position = null, Vector3? normal = null, Vector2? uv = null)
    {
        var bytes = new byte[count * 64];
        for (int i = 0; i < count; i++)
        {
            Vector3 p = position ?? new Vector3(i, 0f, 0f);
            Vector3 n = normal ?? Vector3.up;
            Vector2 t = uv ?? new Vector2(0f, 0f);
            float[] fields = [p.x, p.y, p.z, n.x, n.y, n.z, t.x, t.y, 3f, 4f, 5f, 6f, 0.4f, 0.3f, 0.2f, 0.1f];
            for (int f = 0; f < 16; f++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 64 + f * 4), fields[f]);
        }
        return bytes;
    }

    public void Dispose() => EngineHost.ResetProcessState();
}
