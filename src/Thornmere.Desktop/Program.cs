/*
 * Runs the play command; expected failures become a message and exit code 1.
 */
using Thornmere.Desktop;

try
{
    return PlayCommand.Run(args, GameRun.Play);
}
catch (Exception error)
    when (error is StartException or InvalidDataException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
