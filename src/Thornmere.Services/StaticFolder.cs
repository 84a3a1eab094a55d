using Microsoft.Extensions.FileProviders;

namespace Thornmere.Services;

/// <summary>Serves the files of a folder as any static web server would.</summary>
internal static class StaticFolder
{
    /// <summary>Answers requests below the path from the folder, if there is one.</summary>
    public static void Serve(WebApplication web, string path, string folder)
    {
        if (!Directory.Exists(folder))
            return;

        web.UseStaticFiles(new StaticFileOptions
        {
            RequestPath = path,
            FileProvider = new PhysicalFileProvider(folder),
            ServeUnknownFileTypes = true,
        });
    }
}
