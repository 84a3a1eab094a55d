using Thornmere.Desktop;

try
{
    return PlayCommand.Run(args, options => new GameRun(options).Play());
}
catch (Exception error)
    when (error is StartException or InvalidDataException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
