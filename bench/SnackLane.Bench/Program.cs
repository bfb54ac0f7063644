/*
 * Picks benchmarks by the first argument and runs them in turn, with their figures going to
 * standard output. No argument means all, which leaves out the render bench. The exit code is 0
 * when something ran and 2 for an unknown name.
 */
namespace SnackLane.Bench;

static class Program
{
    static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "all";
        bool all = which == "all";
        bool ran = false;
        if (all || which == "engine")
        {
            EngineBenchmark.Run(Console.Out);
            ran = true;
        }
        if (all || which == "street")
        {
            StreetBenchmark.Run(Console.Out);
            ran = true;
        }
        if (all || which == "save")
        {
            SaveBenchmark.Run(Console.Out);
            ran = true;
        }
        if (all || which == "balance")
        {
            // Options after the name reach this run under "all" too.
            BalanceRun.Run(args.Length > 1 ? args[1..] : []);
            ran = true;
        }
        if (which == "render")
        {
            RenderBench.Run(args[1..], Console.Out);
            ran = true;
        }
        if (ran) return 0;
        Console.Error.WriteLine("unknown benchmark '" + which + "'; known: engine, street, save, balance, render (none runs all but render)");
        return 2;
    }
}
