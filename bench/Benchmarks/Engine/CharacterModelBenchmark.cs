using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.CharacterModels;

namespace Benchmarks.Engine;

/// <summary>
/// One frame of a character model of 150 drawables, 3,000 vertices and 40 parameters: parameters written, the model
/// updated and its drawable records refreshed, against a plain copy of its 3,000 positions into the records.
/// </summary>
/// <remarks>
/// The model hangs each drawable under a rotation deformer under a warp deformer, keyed by two parameters each, and keys
/// its own vertices on one parameter. Goal: the frame costs at most 8 times the copy and allocates nothing.
/// </remarks>
[MemoryDiagnoser]
public class CharacterModelBenchmark
{
    private const int DrawableCount = 150;
    private const int VerticesPerDrawable = 20;
    private const int ParameterCount = 40;
    private const int WarpCount = 10;

    private CharacterModel _model = null!;
    private DrawableRecord[] _records = null!;
    private Vector2[] _positions = null!;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        var writer = new CharacterModelWriter();
        for (var p = 0; p < ParameterCount; p++)
        {
            writer.AddParameter(new ModelParameter($"PARAM_{p:00}", -1f, 1f, 0f));
        }

        writer.AddPart(new ModelPart("PartRoot", -1, 1f));
        for (var w = 0; w < WarpCount; w++)
        {
            Vector2[] rest = [new(0f, 0f), new(1f, 0f), new(2f, 0f), new(0f, 1f), new(1f, 1f), new(2f, 1f), new(0f, 2f), new(1f, 2f), new(2f, 2f)];
            var warp = writer.AddDeformer(new ModelDeformer($"Warp{w}", DeformerKind.Warp, -1, 2, 2, [Axis(w)], [DeformerKeyform.Warp(rest), DeformerKeyform.Warp([.. rest.Select(p => p + new Vector2(0.1f * p.Y, 0f))])]));
            writer.AddDeformer(new ModelDeformer($"Turn{w}", DeformerKind.Rotation, warp, 0, 0, [Axis(w + WarpCount), Axis(w + (2 * WarpCount))], [.. Enumerable.Range(0, 4).Select(k => DeformerKeyform.Rotation(k * 5f, new(0.5f, 0.5f), 0.2f))]));
        }

        var indices = Enumerable.Range(0, VerticesPerDrawable - 2).SelectMany(i => new[] { (ushort)i, (ushort)(i + 1), (ushort)(i + 2) }).ToArray();
        for (var d = 0; d < DrawableCount; d++)
        {
            var uvs = Enumerable.Range(0, VerticesPerDrawable).Select(v => new Vector2(v / (float)VerticesPerDrawable, v % 2)).ToArray();
            writer.AddDrawable(new ModelDrawable(
                $"D{d}",
                0,
                1 + (2 * (d % WarpCount)),
                0,
                0,
                uvs,
                indices,
                [],
                [Axis(30 + (d % 10))],
                [new([.. uvs], 1f, d), new([.. uvs.Select(u => u * 1.1f)], 0.5f, d)]));
        }

        _model = CharacterModel.Create(CharacterModelData.Read(writer.ToArray(), "bench").Acquire());
        _records = _model.CreateDrawableRecords();
        _positions = new Vector2[DrawableCount * VerticesPerDrawable];
    }

    [Benchmark(Baseline = true)]
    public void CopyPositions()
    {
        var at = 0;
        foreach (var record in _records)
        {
            var target = record.VertexPositions;
            for (var v = 0; v < target.Length; v++)
            {
                target[v] = CharacterModelConversions.ToMeshPosition(_positions[at++]);
            }
        }
    }

    [Benchmark]
    public void UpdateAndRefresh()
    {
        var phase = (_frame++ % 60) / 30f - 1f;
        _model.ParameterValues.Fill(phase);
        _model.Update();
        _model.RefreshDrawableRecords(_records);
    }

    private static KeyformAxis Axis(int parameter) => new(parameter, [-1f, 1f]);
}
