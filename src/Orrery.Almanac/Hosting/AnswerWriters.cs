using System.Buffers;
using System.Text.Json;
using Microsoft.Extensions.ObjectPool;

namespace Orrery.Almanac.Hosting;

/// <summary>JSON writers for answers written straight into a response, kept for reuse so writing an answer makes no
/// writer of its own. Take one with <see cref="Take"/>, write, flush it, and give it back with <see cref="Return"/>; what a
/// writer holds unflushed when it comes back (an answer given up half way) is dropped, never sent.</summary>
internal sealed class AnswerWriters
{
    private readonly ObjectPool<Utf8JsonWriter> _pool = new DefaultObjectPool<Utf8JsonWriter>(new Policy(), Environment.ProcessorCount * 2);

    public Utf8JsonWriter Take(IBufferWriter<byte> output)
    {
        var writer = _pool.Get();
        writer.Reset(output);
        return writer;
    }

    public void Return(Utf8JsonWriter writer)
    {
        // A kept writer holds no response.
        writer.Reset(Policy.Nowhere);
        _pool.Return(writer);
    }

    private sealed class Policy : PooledObjectPolicy<Utf8JsonWriter>
    {
        // Never written to: writers wait here between answers.
        public static readonly IBufferWriter<byte> Nowhere = new ArrayBufferWriter<byte>(1);

        public override Utf8JsonWriter Create() => new(Nowhere);

        public override bool Return(Utf8JsonWriter writer) => true;
    }
}
