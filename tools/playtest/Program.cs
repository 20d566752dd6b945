/*
 * Registers each verb as a subcommand of one root command and returns the exit code that Usage.Run
 * gives.
 */
using System.CommandLine;
using Playtesting;
using Wallbound;

var root = new RootCommand("Drives the real game for tests, pictures and timings.")
{
    Verbs.Run(),
    Verbs.Levels(),
    Verbs.Monkey(),
    Verbs.Sheet(),
    Verbs.Bench(),
    ShowcaseRun.Verb(),
    HardeningVerbs.SaveKill(),
    HardeningVerbs.SaveLoop(),
    HardeningVerbs.Window(),
};
return Usage.Run(root, args);
