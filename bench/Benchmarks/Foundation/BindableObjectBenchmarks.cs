/*
 * Compares the cost of notifying 100 listeners through a bindable value and through a plain event.
 * SetUp attaches the same handlers to both sources, and each call adds one to a shared counter,
 * which the benchmarks return so the work stays observable.
 */
using BenchmarkDotNet.Attributes;
using Mirrane;

namespace Benchmarks.Foundation;

/// <summary>A bindable value with 100 listeners changed 100,000 times; the baseline raises a plain event the same way.</summary>
[MemoryDiagnoser]
public class BindableObjectBenchmarks
{
    private const int Listeners = 100;
    private const int Changes = 100_000;

    private readonly BindableObject<int> _value = new(0);
    private int _received;

    private event EventHandler<PropertyChangedEventArgs<int>>? Changed;

    [GlobalSetup]
    public void SetUp()
    {
        for (var i = 0; i < Listeners; i++)
        {
            var listener = new Listener(this);
            _value.Bind(listener.OnChanged);
            Changed += listener.OnChanged;
        }
    }

    [Benchmark(Baseline = true)]
    public int PlainEvent()
    {
        for (var i = 1; i <= Changes; i++)
        {
            // One run makes 100 × 100,000 = 10,000,000 handler calls.
            Changed?.Invoke(this, PropertyChangedEventArgs<int>.Update(i - 1, i));
        }

        return _received;
    }

    [Benchmark]
    public int BindableValue()
    {
        for (var i = 1; i <= Changes; i++)
        {
            // Adding one makes each assignment a real change; the value carries on from the
            // previous run.
            _value.Value = _value.Value + 1;
        }

        return _received;
    }

    private sealed class Listener(BindableObjectBenchmarks owner)
    {
        public void OnChanged(object? sender, PropertyChangedEventArgs<int> e) => owner._received++;
    }
}
