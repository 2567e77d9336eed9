using System.Buffers;
using System.Text;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Tests.Hosting;

/// <summary>A reused answer writer writes where it was last given, and an answer given up half way never reaches
/// the response it was meant for, nor the next one.</summary>
public class AnswerWritersTests
{
    [Fact]
    public void A_writer_given_back_unflushed_sends_nothing_and_starts_clean()
    {
        var writers = new AnswerWriters();
        var abandoned = new ArrayBufferWriter<byte>();
        var json = writers.Take(abandoned);
        json.WriteStartObject();
        json.WriteString("half", "way");
        writers.Return(json);

        var next = new ArrayBufferWriter<byte>();
        json = writers.Take(next);
        json.WriteStartArray();
        json.WriteNumberValue(1);
        json.WriteEndArray();
        json.Flush();
        writers.Return(json);

        Assert.Equal(0, abandoned.WrittenCount);
        Assert.Equal("[1]", Encoding.UTF8.GetString(next.WrittenSpan));
    }
}
