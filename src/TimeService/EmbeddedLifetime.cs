using Microsoft.Extensions.Hosting;

namespace TinyTrials.TimeService;

/// <summary>
/// The lifetime of a service run inside another program: it hooks no console keys and no signals,
/// so Ctrl+C and SIGTERM stay with the program, which stops the service as it ends.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
