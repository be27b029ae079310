/*
 * Runs the benchmark named by the first argument with the remaining arguments and returns its exit
 * code; any other name prints the usage and returns 2.
 */
using Blastgrid.Bench;

return args.FirstOrDefault() switch
{
    "frame" => FrameBench.Run(args.Skip(1).ToArray()),
    "arena" => ArenaBench.Run(args.Skip(1).ToArray()),
    "avatars" => AvatarBench.Run(args.Skip(1).ToArray()),
    "sim" => SimBench.Run(args.Skip(1).ToArray()),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: Blastgrid.Bench frame|arena|avatars [--frames N] | sim [--matches N] [--seed S]");
    return 2;
}
