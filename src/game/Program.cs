/*
 * Hands the command line to Usage.Run, whose result becomes the exit code.
 */
using Wallbound;

return Usage.Run(GameOptions.Command(Player.Play), args);
