#!/usr/bin/env python3
"""Stands in, on this machine, for the addresses that the game asks: prints its port, then answers by path.

  /to?where=ADDRESS   302 to ADDRESS
  /time/DATE          a world-time reply whose datetime is DATE at ten o'clock
  anything else       200, empty
"""
import http.server
import json
import sys
import urllib.parse


class Answer(http.server.BaseHTTPRequestHandler):
    def do_GET(self):
        url = urllib.parse.urlsplit(self.path)
        if url.path == "/to":
            self.send_response(302)
            self.send_header("Location", urllib.parse.parse_qs(url.query)["where"][0])
            self.send_header("Content-Length", "0")
            self.end_headers()
            return
        body = b""
        if url.path.startswith("/time/"):
            body = json.dumps({"datetime": url.path[len("/time/"):] + "T10:00:00+00:00"}).encode()
        self.send_response(200)
        self.send_header("Content-Length", str(len(body)))
        self.end_headers()
        self.wfile.write(body)

    def log_message(self, *_):
        pass


server = http.server.ThreadingHTTPServer(("127.0.0.1", 0), Answer)
print(server.server_address[1], flush=True)
server.serve_forever()
