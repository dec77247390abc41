/*
 * Serves canned replies over TLS so that HTTPS client code can be tested without leaving the
 * machine. The constructor starts listening and hands the accept loop to a background task, which
 * is given Serve to handle connections. A test sends its request to Url through PinnedHandler, and
 * Dispose cancels the token that the loop, the reads and the delay share.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Stormwing.Tests.Shared;

namespace Stormwing.Desktop.Tests.Scenario;

/// <summary>
/// A tiny HTTPS server on the loopback address with a self-signed certificate made for the test. Each connection
/// reads one request and answers with <see cref="Respond"/>'s bytes, after <see cref="Delay"/>.
/// </summary>
internal sealed class LoopbackTlsServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Url reads the chosen one back from the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public LoopbackTlsServer(Func<byte[]> respond, TimeSpan delay = default)
    {
        // Serve reads these three properties on another thread, so they are set before the accept
        // loop starts.
        Certificate = LoopbackTls.MakeCertificate();
        Respond = respond;
        Delay = delay;
        listener.Start();
        _ = Task.Run(() => LoopbackTls.AcceptAll(listener, stop.Token, Serve));
    }

    public X509Certificate2 Certificate { get; }
    public Func<byte[]> Respond { get; }
    public TimeSpan Delay { get; }
    public string Url => $"https://localhost:{((IPEndPoint)listener.LocalEndpoint).Port}/getIp";

    /// <summary>A handler that trusts this server's certificate and nothing else (a pinned certificate).</summary>
    public SocketsHttpHandler PinnedHandler() => new()
    {
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, cert, _, _) => cert is not null && cert.GetCertHashString() == Certificate.GetCertHashString(),
        },
    };

    /// <summary>
    /// Content-Length counts UTF-8 bytes, not characters: "市" alone counts as 3. Without the
    /// header, the closing of the connection is what marks the end of the body.
    /// </summary>
    public static byte[] Reply(string body, bool withLength = true)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = withLength
            ? $"HTTP/1.1 200 OK\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n"
            : "HTTP/1.1 200 OK\r\nContent-Type: application/json; charset=utf-8\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. bytes];
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                await using var tls = new SslStream(client.GetStream());
                await tls.AuthenticateAsServerAsync(Certificate);
                var buffer = new byte[4096];
                var request = new StringBuilder();
                // A request can arrive in several reads, so the text is gathered until the blank
                // line that ends the headers. Searching the whole text also finds an end mark
                // split between two reads. A request body is not waited for.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await tls.ReadAsync(buffer, stop.Token);
                    // Zero bytes means the client closed before finishing its headers, so no reply
                    // is made.
                    if (read == 0) return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                if (Delay > TimeSpan.Zero) await Task.Delay(Delay, stop.Token);
                // Respond is called anew for each connection, after the delay, so its answer may
                // differ from one request to the next.
                await tls.WriteAsync(Respond(), stop.Token);
                await tls.FlushAsync(stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or System.Security.Authentication.AuthenticationException or ObjectDisposedException)
            {
                // A client that refused the certificate or gave up: nothing to answer.
            }
        }
    }

    public void Dispose()
    {
        // Cancelling comes first, while the source is still usable, to release pending reads and
        // delays. A handler that asks for the token after disposal gets an
        // ObjectDisposedException, which Serve catches.
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
        Certificate.Dispose();
    }
}
