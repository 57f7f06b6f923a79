/*
 * Checks Workers.Run by counting the pieces done and reading the counts straight after it returns,
 * so a piece still running would show up as missing.
 */
namespace Onlooker.Tests;

public sealed class WorkersTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    public void EachPieceIsDoneOnceAlsoWhenWorkHandsOutWork(int count)
    {
        var done = new int[count];
        var inner = new int[count];

        Workers.Run(count, i =>
        {
            // Interlocked, since a piece handed out twice could run on two threads and a plain
            // increment might lose one.
            Interlocked.Increment(ref done[i]);
            Workers.Run(2, _ => Interlocked.Increment(ref inner[i]));
        });

        Assert.All(done, times => Assert.Equal(1, times));
        Assert.All(inner, times => Assert.Equal(2, times));
    }

    [Fact]
    public void AFaultReachesTheCallerOnceTheOtherPiecesAreDone()
    {
        var done = 0;

        var fault = Assert.Throws<AggregateException>(() => Workers.Run(64, i =>
        {
            Thread.Sleep(1);
            // Counted before the throw, so piece five is among the 64.
            Interlocked.Increment(ref done);
            if (i == 5)
            {
                throw new InvalidOperationException("piece five");
            }
        }));

        Assert.Equal("piece five", fault.InnerException!.Message);
        Assert.Equal(64, done);
        Workers.Run(3, _ => Interlocked.Increment(ref done));
        Assert.Equal(67, done);
    }
}
