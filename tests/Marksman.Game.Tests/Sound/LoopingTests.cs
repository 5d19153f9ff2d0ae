namespace Marksman.Game.Tests.Sound;

public class LoopingTests
{
    const int Rate = 22050;

    // A square wave of a whole number of cycles: on its own it loops exactly.
    static float[] SquareLoop()
    {
        var loop = new float[Rate];
        for (int i = 0; i < loop.Length; i++) loop[i] = Oscillator.Sample(Waveform.Square, 0.25 + 105.0 * i / Rate);
        return loop;
    }

    [Fact]
    public void A_loop_filtered_in_one_pass_clicks_at_its_start_but_a_periodic_filter_does_not()
    {
        var once = SquareLoop();
        var filter = new OnePoleFilter(400, Rate);
        for (int i = 0; i < once.Length; i++) once[i] = filter.LowPass(once[i]);
        var periodic = SquareLoop();
        Looping.FilterPeriodic(periodic, new OnePoleFilter(400, Rate), highPass: false);

        // The wave's value at the same point of its cycle, a cycle apart.
        int cycle = Rate / 105;
        Assert.NotEqual(once[0], once[cycle], 2);
        Assert.Equal(periodic[0], periodic[cycle], 3);
        Assert.Equal(periodic[^1], periodic[^(1 + cycle)], 3);
    }

    [Fact]
    public void An_echo_wraps_round_the_loop()
    {
        var loop = new float[10];
        loop[8] = 1f;
        Looping.CircularEcho(loop, delay: 3, feedback: 0.5f, repeats: 2);

        Assert.Equal(1f, loop[8]);
        Assert.Equal(0.5f, loop[1]);
        Assert.Equal(0.25f, loop[4]);
        Assert.Equal(1.75f, loop.Sum());
    }
}
